using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Key–value preferences (int, float, string) kept in one file. Every change reaches the disk before the call
/// returns, atomically, so a crash leaves the previous store or the new one and never a broken file. A file
/// that cannot be read is moved aside with a warning and the store starts empty; the temporary file of a save
/// that was cut short is removed. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    readonly Dictionary<string, object> _values;
    // Read by the retry timer's thread, which asks for a retry only while a write has failed.
    volatile bool _unsaved;
    // Set when a damaged file could not be moved aside: writing would overwrite it, so the store stays in memory.
    bool _keptInMemory;

    /// <summary>Opens the store in <paramref name="folder"/>; the folder is created on the first write.</summary>
    public PreferenceStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FILE_NAME);
        _values = Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Why the last write failed, or null when the file holds every change. <see cref="Save"/> tries again.</summary>
    public Exception? SaveFailure { get; private set; }

    /// <summary>True while a change is only in memory because its write failed. Readable from any thread.</summary>
    public bool HasUnsavedChanges => _unsaved;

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
            return;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllBytes(FilePath, PreferencesFile.Write(_values), BeforeReplace);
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
        if (Directory.Exists(FilePath))
        {
            _keptInMemory = true;
            Log.Warning($"Preferences file {FilePath} is a folder; preferences are kept in memory only in this run (move the folder away to save them).");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        if (!File.Exists(FilePath))
            return new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            return PreferencesFile.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(exception.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    void SetAside(string reason)
    {
        try
        {
#pragma warning disable RS0030 // the file set aside is named by the local time
            var aside = DamagedFile.MoveAside(FilePath, DateTime.Now);
#pragma warning restore RS0030
            Log.Warning($"Preferences file {FilePath} could not be read ({reason}); it was moved to {aside} and the preferences start empty.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _keptInMemory = true;
            Log.Error($"Preferences file {FilePath} could not be read ({reason}) nor moved aside ({exception.Message}); preferences are kept in memory only until the file is moved away.");
        }
    }
}
