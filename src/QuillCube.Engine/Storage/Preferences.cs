using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Storage;

/// <summary>
/// The app's preferences in the running host's data folder, opened on first use. Every write reaches the disk at once
/// (see <see cref="PreferenceStore"/>). Main thread only.
/// </summary>
public static class Preferences
{
    /// <summary>The running host's store, opened in its data folder on first use.</summary>
    public static PreferenceStore Store
    {
        get
        {
            var context = EngineContext.Current;
            return context.Preferences ??= new PreferenceStore(DataFolder.Path);
        }
    }

    /// <summary>Opens the store now rather than at its first use.</summary>
    public static void Open() => _ = Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static void Save() => Store.Save();
}
