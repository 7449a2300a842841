using QuillCube.Core.Scramble.Events;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;
using QuillCube.Engine.UI;
using QuillCube.Timer.Sync;

namespace QuillCube.Timer;

/// <summary>
/// The single owner of the timer's groups and of the selected group's statistics. The document is plain JSON in
/// <see cref="RecordsFile"/> (older versions kept it in the preferences under "TIME_GROUPS", which is read when
/// the file does not exist yet and removed once the file holds it). Nothing here saves by itself: whoever
/// changes records or groups calls <see cref="SaveData"/> right after; a copy of the document goes to the save
/// worker and the main thread goes on.
/// </summary>
public sealed class TimeRecordManager
{
    public const string PREFS_KEY = "TIME_GROUPS";

    static readonly TimeSpan s_exitFlushTimeout = TimeSpan.FromSeconds(5);

    readonly TimeRecordCache _cache = new();
    readonly RecordSaveWorker _worker;
    readonly RecordShadows _shadows = new();
    readonly string _path;
    readonly RecordBackups _backups;
    // The queue of the host that opened the records: the save worker and the sync folder's reads post to it from
    // their own threads.
    readonly MainThreadQueue _mainThread;
    BackupKind? _backupAtNextSave;
    FolderSync? _sync;
    TimeRecordWrapper _groupWrapper = TimeRecordWrapper.CreateNew();
    bool _savePending;
    // Set while the document read from the preferences key is not yet in its file.
    bool _inPreferences;

    /// <summary>The changes that can be taken back, the last of this run; older ones are forgotten.</summary>
    public const int UNDO_DEPTH = 20;

    readonly List<RecordChange> _changes = [];

    /// <summary>Raised after another group (or the same one again) was selected.</summary>
    public readonly UiEvent onGroupChanged = new();

    /// <summary>Raised after a record of the selected group was marked or deleted by the player.</summary>
    public readonly UiEvent onRecordEdited = new();

    /// <summary>Raised with each change that can be taken back (a delete, a clear, a mark).</summary>
    public readonly UiEvent<RecordChange> onUndoableChange = new();

    TimeRecordManager(App.AppServices app)
    {
        // The file is the one of the data folder this manager was opened in, whatever a later test sets.
        _path = RecordsFile.Path;
        _backups = new RecordBackups(Path.Combine(DataFolder.Path, RecordBackups.FOLDER_NAME), app.BackupClock);
        var preferences = Preferences.Store.FilePath;
        _mainThread = MainThread.Queue;
        var schedule = EngineContext.Current.Schedule;
        _worker = new RecordSaveWorker(document =>
        {
            RecordsFile.Write(_path, document, app.OpenRecordsForTest);
            if (document.Backup is { } kind)
                BackUp(document, kind, preferences);
            JournalForSync(document);
        }, "records save");
        _worker.Written += () => _mainThread.Post(ForgetPreferencesCopy);
        // The timer tab's line about a failed save comes and goes with it, even on a screen that waits for input.
        _worker.FailureChanged += schedule.RequestFrame;
    }

    /// <summary>Opens the temporary file of a save in place of the disk, for the host's records; a test's stand-in for a full folder.</summary>
    internal static Func<string, Stream>? OpenForTest
    {
        get => App.AppServices.Current.OpenRecordsForTest;
        set => App.AppServices.Current.OpenRecordsForTest = value;
    }

    /// <summary>The local time the host's backups are named and counted by; tests set their own.</summary>
    internal static Func<DateTime> Clock
    {
        get => App.AppServices.Current.BackupClock;
        set => App.AppServices.Current.BackupClock = value;
    }

    public RecordBackups Backups => _backups;

    /// <summary>Makes a backup of <paramref name="kind"/> with the next save (after an import, before a restore).</summary>
    public void BackUpAtNextSave(BackupKind kind) => _backupAtNextSave = kind;

    void BackUp(RecordsSnapshot document, BackupKind kind, string preferences)
    {
        // The records are stored by now: a backup that fails costs only the backup.
        try
        {
            var backup = _backups.Make(document, kind, preferences);
            Log.Info($"Backup {backup.Path} made.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A backup of the records could not be made in {_backups.Folder}: {exception.Message}");
        }
    }

    /// <summary>The host's manager, created and loaded on first use.</summary>
    public static TimeRecordManager Instance
    {
        get
        {
            var app = App.AppServices.Current;
            if (app.Records is not { } manager)
            {
                manager = new TimeRecordManager(app);
                app.Records = manager;
                manager.LoadData();
            }
            return manager;
        }
    }

    public TimeRecordCache RecordCache => _cache;

    /// <summary>Adds a result to the selected group, with the scramble it was made with and the moment of its stop when known.</summary>
    public void AddTimeRecord(float time, TimeRecordStatus status, string? scramble = null, DateTimeOffset? stoppedAt = null, string? lastLayerCase = null)
    {
        _cache.AddTimeRecord(new TimeRecordEntry(time, status)
        {
            scramble = scramble,
            @case = lastLayerCase,
            date = stoppedAt?.ToUnixTimeMilliseconds(),
            id = _sync is null ? null : FolderSync.NewId(),
        });
        int total = 0;
        foreach (var group in _groupWrapper.groups)
            total += group.entries.Count;
        if (total % 100 == 0)
            _backupAtNextSave ??= BackupKind.Count;
    }

    /// <summary>The event of the selected group: the event the timer scrambles for.</summary>
    public string CurrentEventId => _groupWrapper.GetSelectedGroup().EventId;

    /// <summary>
    /// Makes <paramref name="eventId"/> the timer's event: the selected group stays when it is of that event;
    /// otherwise the first group of the event is selected, or a new one named after the event is added. The
    /// change is stored soon. Every record therefore lands in a group of its own event.
    /// </summary>
    public void ChooseEvent(string eventId)
    {
        if (CurrentEventId == eventId)
            return;
        var groups = _groupWrapper.groups;
        int index = groups.FindIndex(g => g.EventId == eventId);
        if (index < 0)
        {
            groups.Add(new TimeRecordGroup { name = ScrambleEvents.Find(eventId)?.ChineseName ?? eventId, @event = eventId });
            index = groups.Count - 1;
        }
        ChangeGroup(index);
        SaveSoon();
    }

    public void DeleteTimeRecordAtIndex(int index)
    {
        var group = _groupWrapper.GetSelectedGroup();
        var entry = group.entries[index];
        _shadows.Forget(group.entries);
        _cache.DeleteTimeRecordAtIndex(index);
        Remember(RecordChange.DELETED, group, () => group.entries.Insert(Math.Min(index, group.entries.Count), entry));
    }

    /// <inheritdoc cref="TimeRecordCache.SetComment"/>
    public void SetComment(int index, string? comment)
    {
        _shadows.Forget(_groupWrapper.GetSelectedGroup().entries);
        _cache.SetComment(index, comment);
    }

    /// <inheritdoc cref="TimeRecordCache.ChangeTimeRecordStatus"/>
    public bool ChangeTimeRecordStatus(int index, TimeRecordStatus status)
    {
        var group = _groupWrapper.GetSelectedGroup();
        var entry = group.entries[index];
        _shadows.Forget(group.entries);
        if (!_cache.ChangeTimeRecordStatus(index, status))
            return false;
        Remember(RecordChange.MARKED, group, () =>
        {
            if (index < group.entries.Count)
                group.entries[index] = entry;
        });
        return true;
    }

    public void ClearCurrentGroup()
    {
        var group = _groupWrapper.GetSelectedGroup();
        var entries = group.entries.ToArray();
        _shadows.Forget(group.entries);
        _cache.Clear();
        Remember(RecordChange.DELETED, group, () => group.entries.InsertRange(0, entries));
    }

    /// <summary>
    /// Removes group <paramref name="index"/> (the group editor's delete) and remembers it, so it can be put back
    /// at its place with its records; the selection it had comes back with it.
    /// </summary>
    public void DeleteGroup(int index)
    {
        var groups = _groupWrapper.groups;
        var group = groups[index];
        var selected = _groupWrapper.GetSelectedGroup();
        groups.RemoveAt(index);
        Remember(RecordChange.DELETED, null, () =>
        {
            groups.Insert(Math.Min(index, groups.Count), group);
            _groupWrapper.selectedIndex = Math.Max(0, groups.IndexOf(selected));
        });
    }

    /// <summary>Whether a change of this run can still be taken back.</summary>
    public bool CanUndo => _changes.Count > 0;

    /// <summary>
    /// Takes back the last change: the records, their places and marks as they were, the statistics computed
    /// again, and everything stored. False when there is nothing to take back.
    /// </summary>
    public bool Undo()
    {
        if (_changes.Count == 0)
            return false;
        var change = _changes[^1];
        _changes.RemoveAt(_changes.Count - 1);
        change.PutBack();
        if (_groupWrapper.selectedIndex >= _groupWrapper.groups.Count)
            _groupWrapper.selectedIndex = 0;
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        SaveData();
        onGroupChanged.Invoke();
        return true;
    }

    void Remember(string toastText, TimeRecordGroup? group, Action putBack)
    {
        // The records' shadow is copied again after they are put back.
        var change = new RecordChange(toastText, () =>
        {
            if (group is not null)
                _shadows.Forget(group.entries);
            putBack();
        });
        _changes.Add(change);
        if (_changes.Count > UNDO_DEPTH)
            _changes.RemoveAt(0);
        onUndoableChange.Invoke(change);
    }

    public int GetSelectedGroupIndex() => _groupWrapper.selectedIndex;

    /// <summary>The live list of groups: the group editor adds, renames and removes groups in it directly.</summary>
    public List<TimeRecordGroup> GetGroups() => _groupWrapper.groups;

    public string GetCurrentGroupName() => _groupWrapper.GetSelectedGroup().name;

    public void ChangeGroup(int index)
    {
        if (index < 0 || index >= _groupWrapper.groups.Count)
        {
            Log.Error("Invalid index for TimeRecordGroup: " + index);
            return;
        }
        _groupWrapper.selectedIndex = index;
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        onGroupChanged.Invoke();
    }

    /// <summary>
    /// Reads the stored document, keeping every group that reads correctly. When any of it cannot be read (it
    /// does not parse, a group is broken, the selection is outside the groups …) the raw text is first kept aside
    /// under "TIME_GROUPS.damaged" (with a warning), so the player's records are never destroyed unseen; a damaged
    /// file is also moved beside itself.
    /// </summary>
    public void LoadData()
    {
        _inPreferences = false;
        _groupWrapper = ReadStored() ?? TimeRecordWrapper.CreateNew();
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        // A document from the preferences moves to its file at once, so the preferences are small again.
        if (_inPreferences)
            SaveData();
        if (SyncSettings.Folder is { } folder)
            UseSyncFolder(folder);
    }

    /// <summary>Hands a copy of the document to the save worker, which stores it within moments.</summary>
    public void SaveData()
    {
        _savePending = false;
        if (_sync is not null)
            GiveIds();
        var groups = _groupWrapper.groups;
        var records = new ReadOnlyMemory<TimeRecordEntry>[groups.Count];
        for (int i = 0; i < records.Length; i++)
            records[i] = _shadows.Of(groups[i].entries);
        _worker.HandOver(new RecordsSnapshot(_groupWrapper.Copy(_ => []), records) { Backup = _backupAtNextSave });
        _backupAtNextSave = null;
    }

    /// <summary>Why the records could not be stored, or null while every save works. The worker keeps trying.</summary>
    public Exception? SaveFailure => _worker.Failure;

    /// <summary><see cref="SaveFailure"/> of the manager if it was opened; null otherwise (nothing to store yet).</summary>
    public static Exception? SaveFailureIfOpen => App.AppServices.Current.Records?.SaveFailure;

    /// <summary>Waits until everything saved so far is on disk (the app is closing); false when it could not be stored in time.</summary>
    public bool WaitForSaves() => WaitForSaves(s_exitFlushTimeout);

    public bool WaitForSaves(TimeSpan timeout)
    {
        SavePendingNow();
        return _worker.Flush(timeout);
    }

    /// <summary>
    /// Stores the document at the start of the next frame (once what changed is on screen); asking again before
    /// then stores it once.
    /// </summary>
    public void SaveSoon()
    {
        if (_savePending)
            return;
        _savePending = true;
        MainThread.Post(SavePendingNow);
    }

    /// <summary>Stores the document now if a save is waiting (the window is closing or losing focus).</summary>
    public void SavePendingNow()
    {
        if (_savePending)
            SaveData();
    }

    /// <summary>The document as it is stored: what the engine's serialiser makes of the whole document.</summary>
    public string ToJson() => JsonRecords.ToJson(_groupWrapper, AppRecords.RecordsDocument);

    void ForgetPreferencesCopy()
    {
        if (!_inPreferences)
            return;
        _inPreferences = false;
        Preferences.DeleteKey(PREFS_KEY);
    }

    TimeRecordWrapper? ReadStored()
    {
        DamagedTextKey = null;
        if (RecordsFile.ReadBytes(_path) is { } bytes)
        {
            var fromFile = StoredDocument.Read(bytes, out var stored);
            if (fromFile.IsDamaged)
            {
                var problem = "could not all be read (" + string.Join("; ", fromFile.Damage) + ")";
                RecordsFile.KeepAside(_path, problem);
                DamagedTextKey = StorageUtility.KeepTextAside(PREFS_KEY, stored, problem);
            }
            return fromFile.Document;
        }
        if (!Preferences.HasKey(PREFS_KEY))
            return null;
        _inPreferences = true;
        var text = Preferences.GetString(PREFS_KEY, "");
        if (text.Length == 0)
            return null;
        var reading = StoredDocument.Read(text);
        if (reading.IsDamaged)
            DamagedTextKey = StorageUtility.KeepDamagedAside(PREFS_KEY, "could not all be read (" + string.Join("; ", reading.Damage) + ")");
        return reading.Document;
    }

    /// <summary>
    /// The preference key under which the stored text is kept when this run's load could not read all of it
    /// (the statistics tab says so and offers it back); null when it read whole.
    /// </summary>
    public string? DamagedTextKey { get; private set; }

    /// <summary>Whether the text kept under <see cref="DamagedTextKey"/> now reads whole, so it can be put back.</summary>
    public bool CanRestoreDamagedText() =>
        DamagedTextKey is { } key && Preferences.HasKey(key) && !StoredDocument.Read(Preferences.GetString(key, "")).IsDamaged;

    /// <summary>
    /// Puts the text kept under <see cref="DamagedTextKey"/> back in the place of the records, once it reads whole
    /// (after it was mended by hand, or by a newer reader); the records it replaces are kept aside first, so
    /// nothing is lost. False, changing nothing, while it still does not read whole.
    /// </summary>
    public bool RestoreDamagedText()
    {
        if (!CanRestoreDamagedText())
            return false;
        var key = DamagedTextKey!;
        var text = Preferences.GetString(key, "");
        StorageUtility.KeepTextAside(PREFS_KEY, ToJson(), "was replaced by the records restored from \"" + key + "\"");
        // The text goes to the file after every save handed over before, so none of them writes over it.
        _worker.Flush(s_exitFlushTimeout);
        RecordsFile.WriteText(_path, text);
        LoadData();
        onGroupChanged.Invoke();
        return true;
    }

    /// <summary>The document a backup holds, or null when it does not read whole (it is damaged and cannot be restored).</summary>
    public static TimeRecordWrapper? ReadBackup(RecordBackup backup)
    {
        if (RecordsFile.ReadBytes(backup.Path) is not { } bytes)
            return null;
        var reading = StoredDocument.Read(bytes, out _);
        return reading.IsDamaged ? null : reading.Document;
    }

    /// <summary>Makes a backup of the records as they are now and waits until it is on disk; false when it could not be stored.</summary>
    public bool BackUpNow(BackupKind kind)
    {
        BackUpAtNextSave(kind);
        SaveData();
        return WaitForSaves();
    }

    /// <summary>Puts <paramref name="document"/> in the place of the records (a restored backup) and stores it.</summary>
    public void ReplaceDocument(TimeRecordWrapper document)
    {
        // The changes remembered before were made to records that are no longer there, and the damage this run's
        // load found is replaced too (its raw text stays kept aside).
        _changes.Clear();
        DamagedTextKey = null;
        _groupWrapper = document;
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        onGroupChanged.Invoke();
        SaveData();
    }

    /// <summary>
    /// At the app's start, on a worker thread: the day's first backup of the records file, if it is due. It reads the
    /// file as the last run left it and does not open the records, so the start is not slowed.
    /// </summary>
    public static Task BackUpDailyAtStart()
    {
        var backups = new RecordBackups(Path.Combine(DataFolder.Path, RecordBackups.FOLDER_NAME), Clock);
        var records = RecordsFile.Path;
        var preferences = Preferences.Store.FilePath;
        return Task.Run(() =>
        {
            try
            {
                if (backups.MakeDailyIfDue(records, preferences) is { } backup)
                    Log.Info($"Backup {backup.Path} made.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The day's backup of the records could not be made in {backups.Folder}: {exception.Message}");
            }
        });
    }

    /// <summary>
    /// Syncs the records through <paramref name="folder"/> from now on (null stops): records and groups get their
    /// stable ids, what this device has goes into its journal, and the other devices' journals are read at once,
    /// when they change and every 30 s.
    /// </summary>
    public void UseSyncFolder(string? folder)
    {
        _sync?.Dispose();
        _sync = null;
        if (folder is null)
            return;
        try
        {
            _sync = new FolderSync(folder, DeviceInfo.UniqueIdentifier);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sync folder {folder} cannot be used: {exception.Message}");
            return;
        }
        _sync.Merged += merged => _mainThread.Post(() => TakeMerged(merged));
        // The journals' records, with what only this device has; that goes into its journal with the save.
        GiveIds();
        Take(_sync.StartWith(_groupWrapper));
        _worker.Flush(s_exitFlushTimeout);
        _sync.Watch();
    }

    void JournalForSync(RecordsSnapshot document)
    {
        try
        {
            _sync?.Journal(document);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The changes stay unjournaled and go with the next save.
            Log.Error($"The sync journal in {_sync?.Folder} could not be written: {exception.Message}");
        }
    }

    // Old records and new groups get their ids while a sync folder is used.
    void GiveIds()
    {
        foreach (var group in _groupWrapper.groups)
        {
            group.id ??= FolderSync.NewId();
            var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(group.entries);
            bool given = false;
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i].id is null)
                {
                    entries[i].id = FolderSync.NewId();
                    given = true;
                }
            }
            if (given)
                _shadows.Forget(group.entries);
        }
    }

    // The other devices' changes, merged on a worker: taken while everything of this device is in its journal,
    // else left for the next reading.
    void TakeMerged(TimeRecordWrapper merged)
    {
        if (_sync is null || _savePending || !_worker.IsIdle)
            return;
        _sync.Adopt(merged);
        Take(merged);
    }

    void Take(TimeRecordWrapper merged)
    {
        var selectedId = _groupWrapper.GetSelectedGroup().id;
        _changes.Clear();
        _groupWrapper = merged;
        _groupWrapper.selectedIndex = Math.Max(0, merged.groups.FindIndex(group => group.id == selectedId));
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        onGroupChanged.Invoke();
        SaveData();
    }

    /// <summary>The host is ending (the app closes): waits until the saves are stored, then stops the save worker and the sync.</summary>
    internal void Close()
    {
        if (!WaitForSaves())
            Log.Error("The timer's last records could not be stored before the app closed: " + SaveFailure?.Message);
        _worker.Stop();
        _sync?.Dispose();
    }
}
