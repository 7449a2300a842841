using QuillCube.Core.Scramble.Events;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;
using QuillCube.Engine.UI;

namespace QuillCube.Timer;

/// <summary>
/// The single owner of the timer's groups and of the selected group's statistics. The document lives in the
/// preferences under "TIME_GROUPS" as plain JSON; nothing here saves by itself: whoever changes records or
/// groups calls <see cref="SaveData"/> right after.
/// </summary>
public sealed class TimeRecordManager
{
    public const string PREFS_KEY = "TIME_GROUPS";

    static TimeRecordManager? s_instance;

    readonly TimeRecordCache _cache = new();
    readonly StoredDocumentWriter _writer = new();
    TimeRecordWrapper _groupWrapper = TimeRecordWrapper.CreateNew();
    bool _savePending;

    /// <summary>Raised after another group (or the same one again) was selected.</summary>
    public readonly UiEvent onGroupChanged = new();

    TimeRecordManager()
    {
    }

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

    /// <summary>Adds a result to the selected group, with the scramble it was made with and the moment of its stop when known.</summary>
    public void AddTimeRecord(float time, TimeRecordStatus status, string? scramble = null, DateTimeOffset? stoppedAt = null) =>
        _cache.AddTimeRecord(new TimeRecordEntry(time, status) { scramble = scramble, date = stoppedAt?.ToUnixTimeMilliseconds() });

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
        _writer.Forget(_groupWrapper.GetSelectedGroup().entries);
        _cache.DeleteTimeRecordAtIndex(index);
    }

    /// <inheritdoc cref="TimeRecordCache.ChangeTimeRecordStatus"/>
    public bool ChangeTimeRecordStatus(int index, TimeRecordStatus status)
    {
        _writer.Forget(_groupWrapper.GetSelectedGroup().entries);
        return _cache.ChangeTimeRecordStatus(index, status);
    }

    public void ClearCurrentGroup()
    {
        _writer.Forget(_groupWrapper.GetSelectedGroup().entries);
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
    /// Reads the stored document, keeping every group that reads correctly. When any of it cannot be read (it
    /// does not parse, a group is broken, the selection is outside the groups …) the raw text is first kept aside
    /// under "TIME_GROUPS.damaged" (with a warning), so the player's records are never destroyed unseen.
    /// </summary>
    public void LoadData()
    {
        _groupWrapper = ReadStored() ?? TimeRecordWrapper.CreateNew();
        _cache.SetTimeRecordGoup(_groupWrapper.GetSelectedGroup());
        _writer.Prepare(_groupWrapper);
    }

    public void SaveData()
    {
        _savePending = false;
        Preferences.SetString(PREFS_KEY, ToJson());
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

    /// <summary>
    /// The document as it is stored: what the engine's serialiser makes of the whole document, written by
    /// appending to the text of the records saved before. Records change through this manager (added, deleted,
    /// marked, cleared); groups may be added, renamed and removed in <see cref="GetGroups"/> directly.
    /// </summary>
    public string ToJson() => _writer.Write(_groupWrapper);

    TimeRecordWrapper? ReadStored()
    {
        DamagedTextKey = null;
        if (!Preferences.HasKey(PREFS_KEY))
            return null;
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
        Preferences.SetString(PREFS_KEY, ToJson());
        StorageUtility.KeepDamagedAside(PREFS_KEY, "was replaced by the records restored from \"" + key + "\"");
        Preferences.SetString(PREFS_KEY, text);
        LoadData();
        onGroupChanged.Invoke();
        return true;
    }

    /// <summary>Forgets the manager, as a new process would (between tests).</summary>
    internal static void Reset() => s_instance = null;
}
