using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Key–value preferences (int, float, string) kept in one file. Every change reaches the disk before the call
/// returns, atomically, so a crash leaves the previous store or the new one and never a broken file; the file each
/// save replaces is kept beside it (<see cref="PREVIOUS_SUFFIX"/>). A file that cannot be read is moved aside with a
/// warning and the store opens that kept copy instead, or starts empty when it has none that reads
/// (<see cref="Recovery"/> says which); the temporary file of a save that was cut short is removed. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    /// <summary>The suffix of the copy of the file as it was before the last save.</summary>
    public const string PREVIOUS_SUFFIX = ".previous";

    readonly Dictionary<string, object> _values;
    // Read by the retry timer's thread, which asks for a retry only while a write has failed.
    volatile bool _unsaved;
    // Set when a damaged file could not be moved aside, or a folder stands in its place: writing would overwrite
    // it, so the store stays in memory.
    bool _keptInMemory;
    // Cleared when the kept copy's place cannot take a new copy without destroying what is there.
    bool _keepsPrevious = true;

    /// <summary>Opens the store in <paramref name="folder"/>; the folder is created on the first write.</summary>
    public PreferenceStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FILE_NAME);
        PreviousPath = FilePath + PREVIOUS_SUFFIX;
        _values = Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>The copy of the file as it was before the last save, which the store opens when the file is damaged.</summary>
    public string PreviousPath { get; }

    /// <summary>What was wrong with the file when the store opened and what was done; null when it read as it should (or there was none yet).</summary>
    public PreferencesRecovery? Recovery { get; private set; }

    /// <summary>Why the last write failed, or null when the file holds every change. <see cref="Save"/> tries again.</summary>
    public Exception? SaveFailure { get; private set; }

    /// <summary>True while a change is only in memory because its write failed. Readable from any thread.</summary>
    public bool HasUnsavedChanges => _unsaved;

    /// <summary>
    /// True while a change is only in memory and writing again may store it: a store kept in memory never writes, so
    /// it has none to retry. Readable from any thread (whether the store is kept in memory is settled when it opens).
    /// </summary>
    public bool HasChangesToRetry => _unsaved && !_keptInMemory;

    /// <summary>Runs between the flush of the temporary file and its rename; a test's stand-in for a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key) || _unsaved)
            Persist();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0 && !_unsaved)
            return;
        _values.Clear();
        Persist();
    }

    /// <summary>
    /// Every change is already on disk; this writes again only when an earlier write failed.
    /// </summary>
    public void Save()
    {
        if (_unsaved)
            Persist();
    }

    T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A key stored with another type reads as absent, like a missing key.
        return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool had = _values.TryGetValue(key, out var old);
        if (had && old!.Equals(value) && !_unsaved)
            return;
        _values[key] = value;
        try
        {
            Persist();
        }
        catch (ArgumentException exception)
        {
            // A value the file cannot hold (a text beyond what the JSON writer takes) would make every later write
            // fail as well: it is not kept, and the store stays as it was.
            if (had)
                _values[key] = old!;
            else
                _values.Remove(key);
            Log.Error($"The preference \"{key}\" could not be stored ({exception.Message}); it keeps its earlier value.");
        }
    }

    void Persist()
    {
        if (_keptInMemory)
        {
            _unsaved = true;
            SaveFailure ??= new IOException($"{FilePath} is kept as it is, so the preferences stay in memory");
            return;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllBytes(FilePath, PreferencesFile.Write(_values), BeforeReplace, _keepsPrevious ? PreviousPath : null);
            _unsaved = false;
            SaveFailure = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _unsaved = true;
            SaveFailure = exception;
            Log.Error($"Preferences could not be saved to {FilePath}: {exception.Message}");
        }
    }

    Dictionary<string, object> Load()
    {
        if (AtomicFile.RemoveLeftover(FilePath))
            Log.Info($"The temporary file {FilePath}{AtomicFile.TEMPORARY_SUFFIX} of an interrupted save was removed.");
        if (Directory.Exists(PreviousPath))
        {
            _keepsPrevious = false;
            Log.Warning($"The place {PreviousPath} of the preferences' copy is a folder; no copy is kept in this run (move the folder away to keep one).");
        }
        PreferencesFault fault;
        string? keptAt = null;
        string problem;
        if (Directory.Exists(FilePath))
        {
            _keptInMemory = true;
            fault = PreferencesFault.Folder;
            problem = $"Preferences file {FilePath} is a folder";
        }
        else if (!File.Exists(FilePath))
        {
            // A first start has neither. A file gone while its copy stayed was removed outside the app, or a replace
            // failed halfway (Windows can leave the replaced file under the copy's name only); the copy is the last save.
            if (!File.Exists(PreviousPath))
                return Empty();
            fault = PreferencesFault.Missing;
            problem = $"Preferences file {FilePath} is missing";
        }
        else if (TryRead(FilePath, out var values, out var reason))
            return values;
        else
        {
            fault = PreferencesFault.Damaged;
            keptAt = SetAside(FilePath, out var notMoved);
            problem = keptAt is not null
                ? $"Preferences file {FilePath} could not be read ({reason}); it was moved to {keptAt}"
                : $"Preferences file {FilePath} could not be read ({reason}) nor moved aside ({notMoved})";
            _keptInMemory = keptAt is null;
        }

        var restored = ReadPrevious(out var copyKeptAt);
        // With no file to name, the player is told where the copy that did not read went.
        if (fault == PreferencesFault.Missing)
            keptAt = copyKeptAt;
        Recovery = new PreferencesRecovery(fault, restored is not null, keptAt, _keptInMemory);
        var outcome = restored is not null
            ? $"the preferences were restored from {PreviousPath}, the copy kept before the last save"
            : "the preferences start empty";
        var held = !_keptInMemory ? ""
            : fault == PreferencesFault.Folder ? "; they stay in memory only in this run (move the folder away to save them)"
            : "; they stay in memory only in this run (move the file away to save them)";
        if (fault == PreferencesFault.Damaged && _keptInMemory)
            Log.Error($"{problem}; {outcome}{held}.");
        else
            Log.Warning($"{problem}; {outcome}{held}.");
        return restored ?? Empty();
    }

    static Dictionary<string, object> Empty() => new(StringComparer.Ordinal);

    static bool TryRead(string path, out Dictionary<string, object> values, out string reason)
    {
        try
        {
            values = PreferencesFile.Read(File.ReadAllBytes(path));
            reason = "";
            return true;
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            values = Empty();
            reason = exception.Message;
            return false;
        }
    }

    // The kept copy, or null when there is none that reads. One that does not read is moved aside too (to
    // <paramref name="keptAt"/>), since the next save would replace it.
    Dictionary<string, object>? ReadPrevious(out string? keptAt)
    {
        keptAt = null;
        if (!_keepsPrevious || !File.Exists(PreviousPath))
            return null;
        if (TryRead(PreviousPath, out var values, out var reason))
            return values;
        keptAt = SetAside(PreviousPath, out var notMoved);
        if (keptAt is not null)
        {
            Log.Warning($"The preferences' copy {PreviousPath} could not be read either ({reason}); it was moved to {keptAt}.");
        }
        else
        {
            _keepsPrevious = false;
            Log.Warning($"The preferences' copy {PreviousPath} could not be read either ({reason}) nor moved aside ({notMoved}); no copy is kept in this run.");
        }
        return null;
    }

    // Where the file went, or null (with the reason) when it could not be moved.
    static string? SetAside(string path, out string notMoved)
    {
        notMoved = "";
        try
        {
#pragma warning disable RS0030 // the file set aside is named by the local time
            return DamagedFile.MoveAside(path, DateTime.Now);
#pragma warning restore RS0030
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            notMoved = exception.Message;
            return null;
        }
    }
}
