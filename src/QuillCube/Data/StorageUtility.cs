using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;

namespace QuillCube.Data;

/// <summary>
/// Stores a text under a preference key inside a checked record: the text Base64-encoded, with the SHA-256 of
/// that encoded text beside it. A record whose check does not match reads as absent.
/// </summary>
public static class StorageUtility
{
    /// <summary>Suffix of the sibling key under which a record that failed its check is kept for a person to restore.</summary>
    public const string DAMAGED_SUFFIX = ".damaged";

    /// <summary>The stored form: the encoded payload and its check, in this key order.</summary>
    public sealed class StorageData
    {
        public string data = "";
        public string check = "";

        public void ComputeCheck() => check = DataHash.CreateSHA256(data);

        public bool IsValid() => string.Equals(DataHash.CreateSHA256(data), check, StringComparison.Ordinal);
    }

    public static void SaveText(string key, string text) => SaveToPrefs(key, Obfuscator.Encode(text));

    /// <summary>The payload text, or null when there is no record or it fails its check.</summary>
    public static string? LoadText(string key)
    {
        var record = LoadFromPrefs(key);
        if (record is null)
            return null;
        try
        {
            return Obfuscator.Decode(record.data);
        }
        catch (FormatException)
        {
            // A matching check over text that is not Base64 was not written by us.
            return null;
        }
    }

    public static void SaveToPrefs(string key, string text)
    {
        var record = new StorageData { data = text };
        record.ComputeCheck();
        // The store writes through to disk atomically on every change.
        Preferences.SetString(key, JsonRecords.ToJson(record, AppRecords.StorageData));
    }

    /// <summary>The record under <paramref name="key"/> when it parses and its check holds; otherwise null.</summary>
    public static StorageData? LoadFromPrefs(string key)
    {
        var json = Preferences.GetString(key, "");
        if (!JsonRecords.TryFromJson(json, AppRecords.StorageData, out var record, out _))
            return null;
        return record.IsValid() ? record : null;
    }

    public static bool Contains(string key) => Preferences.HasKey(key);

    public static void Delete(string key)
    {
        if (Preferences.HasKey(key))
            Preferences.DeleteKey(key);
    }

    /// <summary>
    /// Copies the raw text under <paramref name="key"/> to a sibling key ("USER.damaged", then "USER.damaged-2"…)
    /// so that a record we cannot read is never destroyed unseen by the next save. Returns the sibling key, or
    /// null when there is nothing to keep. The same damaged text is kept only once. <paramref name="problem"/>
    /// says in the warning what is wrong with the text.
    /// </summary>
    public static string? KeepDamagedAside(string key, string problem = "failed its check") =>
        Preferences.HasKey(key) ? KeepTextAside(key, Preferences.GetString(key, ""), problem) : null;

    /// <summary>
    /// Keeps <paramref name="raw"/>, a text that belonged under <paramref name="key"/> (or in the file stored for it), under
    /// the next free sibling key, as <see cref="KeepDamagedAside"/> does; the same text is kept only once.
    /// </summary>
    public static string KeepTextAside(string key, string raw, string problem)
    {
        var asideKey = key + DAMAGED_SUFFIX;
        for (var n = 2; Preferences.HasKey(asideKey); n++)
        {
            if (Preferences.GetString(asideKey, "") == raw)
                return asideKey;
            asideKey = $"{key}{DAMAGED_SUFFIX}-{n}";
        }
        Preferences.SetString(asideKey, raw);
        Log.Warning($"The record under \"{key}\" {problem} and was kept as \"{asideKey}\"; defaults are used.");
        return asideKey;
    }
}
