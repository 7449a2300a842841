using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;
using QuillCube.Engine.UI;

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

    static TimeRecordManager? s_instance;

    static readonly TimeSpan EXIT_FLUSH_TIMEOUT = TimeSpan.FromSeconds(5);

    readonly TimeRecordCache _cache = new();
    readonly RecordSaveWorker _worker;
    readonly RecordListPool _lists = new();
    TimeRecordWrapper _groupWrapper = TimeRecordWrapper.CreateNew();
    bool _savePending;
    // Set while the document read from the preferences key is not yet in its file.
    bool _inPreferences;

    /// <summary>Raised after another group (or the same one again) was selected.</summary>
    public readonly UiEvent onGroupChanged = new();

    TimeRecordManager()
    {
        // The file is the one of the data folder this manager was opened in, whatever a later test sets.
        var path = RecordsFile.Path;
        _worker = new RecordSaveWorker(document =>
        {
            RecordsFile.Write(path, document, OpenForTest);
            _lists.Return(document);
        }, "records save");
        _worker.Written += () => MainThread.Post(ForgetPreferencesCopy);
    }

    /// <summary>Opens the temporary file of a save in place of the disk; a test's stand-in for a full folder.</summary>
    internal static Func<string, Stream>? OpenForTest { get; set; }

    /// <summary>The manager, created and loaded on first use.</summary>
    public static TimeRecordManager Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new TimeRecordManager();
                s_instance.LoadData();
            }
            return s_instance;
        }
    }

    public TimeRecordCache RecordCache => _cache;

    public void AddTimeRecord(float time, TimeRecordStatus status) => _cache.AddTimeRecord(new TimeRecordEntry(time, status));

    public void DeleteTimeRecordAtIndex(int index)
    {
        _cache.DeleteTimeRecordAtIndex(index);
    }

    /// <inheritdoc cref="TimeRecordCache.ChangeTimeRecordStatus"/>
    public bool ChangeTimeRecordStatus(int index, TimeRecordStatus status)
    {
        return _cache.ChangeTimeRecordStatus(index, status);
    }

    public void ClearCurrentGroup()
    {
        _cache.Clear();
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
    /// Reads the stored document. One that does not parse, has no groups or selects a group it lacks is first
    /// kept aside (a file is moved beside itself, the preferences key copied under "TIME_GROUPS.damaged"), with a
    /// warning, so the player's records are never destroyed unseen; then a new document takes its place.
    /// </summary>
    public void LoadData()
    {
        _inPreferences = false;
        _groupWrapper = ReadStored() ?? TimeRecordWrapper.CreateNew();
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        _lists.PrepareFor(_groupWrapper.GetSelectedGroup().entries.Count);
        // A document from the preferences moves to its file at once, so the preferences are small again.
        if (_inPreferences)
            SaveData();
    }

    /// <summary>Hands a copy of the document to the save worker, which stores it within moments.</summary>
    public void SaveData()
    {
        _savePending = false;
        _worker.HandOver(_groupWrapper.Copy(_lists.CopyOf));
    }

    /// <summary>Why the records could not be stored, or null while every save works. The worker keeps trying.</summary>
    public Exception? SaveFailure => _worker.Failure;

    /// <summary>Waits until everything saved so far is on disk (the app is closing); false when it could not be stored in time.</summary>
    public bool WaitForSaves() => WaitForSaves(EXIT_FLUSH_TIMEOUT);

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

    void ForgetPreferencesCopy()
    {
        if (!_inPreferences)
            return;
        _inPreferences = false;
        Preferences.DeleteKey(PREFS_KEY);
    }

    TimeRecordWrapper? ReadStored()
    {
        var stored = RecordsFile.Read(out var fileDamage);
        if (fileDamage is not null)
            RecordsFile.KeepAside(fileDamage);
        if (stored is not null || File.Exists(RecordsFile.Path))
            return stored;
        if (!Preferences.HasKey(PREFS_KEY))
            return null;
        var text = Preferences.GetString(PREFS_KEY, "");
        _inPreferences = true;
        if (text.Length == 0)
            return null;
        string? damage = JsonRecords.TryFromJson<TimeRecordWrapper>(text, out var wrapper, out var error)
            ? wrapper.FindDamage()
            : error;
        if (damage is null)
            return wrapper;
        StorageUtility.KeepDamagedAside(PREFS_KEY, "could not be used (" + damage + ")");
        return null;
    }

    /// <summary>At exit: waits for the saves of the manager if it was ever opened (opening it now would only read the file).</summary>
    public static void WaitForSavesIfOpen()
    {
        if (s_instance is { } running && !running.WaitForSaves())
            Log.Error("The timer's last records could not be stored before the app closed: " + running.SaveFailure?.Message);
    }

    /// <summary>Forgets the manager, as a new process would (between tests), once its saves are stored.</summary>
    internal static void Reset()
    {
        if (s_instance is { } running)
        {
            running.WaitForSaves();
            running._worker.Stop();
        }
        s_instance = null;
    }
}
