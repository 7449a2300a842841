using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Storage;

namespace QuillCube.Engine.Platform;

/// <summary>
/// The device's unique identifier: a random id made once per install and kept in the data folder
/// (never a hardware serial), 32 lower-case hexadecimal digits.
/// </summary>
public static class DeviceInfo
{
    public const string FILE_NAME = "install-id";
    const int ID_LENGTH = 32;

    /// <summary>The install id, read from the running host's data folder or made and stored there on first use.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            var context = EngineContext.Current;
            return context.InstallId ??= LoadOrCreate(DataFolder.Path);
        }
    }

    internal static string LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        if (TryRead(path, out var stored))
            return stored;

        // A version-4 Guid comes from the system's secure random source without loading its cryptography library,
        // which would stay resident for the whole session.
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(id + "\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The install id could not be stored in {path} ({exception.Message}); a new one is used for this session.");
        }
        return id;
    }

    static bool TryRead(string path, out string id)
    {
        id = "";
        if (!File.Exists(path))
            return false;
        string reason;
        try
        {
            id = File.ReadAllText(path).Trim();
            if (id.Length == ID_LENGTH && id.All(char.IsAsciiHexDigitLower))
                return true;
            reason = "it does not hold an install id";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reason = exception.Message;
        }
        try
        {
#pragma warning disable RS0030 // the file set aside is named by the local time
            var aside = DamagedFile.MoveAside(path, DateTime.Now);
#pragma warning restore RS0030
            Log.Warning($"Install id file {path} could not be read ({reason}); it was moved to {aside} and a new id is made.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Install id file {path} could not be read ({reason}) nor moved aside ({exception.Message}).");
        }
        return false;
    }
}
