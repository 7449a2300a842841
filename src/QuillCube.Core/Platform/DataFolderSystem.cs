namespace QuillCube.Core.Platform;

/// <summary>
/// What the data-folder rule asks of the system: environment variables, the platform's application-data folder,
/// the user's home and whether a folder exists. <see cref="Current"/> asks the running system at the moment of the call.
/// </summary>
/// <param name="Variable">The value of an environment variable, null when it is not set.</param>
/// <param name="ApplicationData">The platform's folder for an app's own data (on Linux the XDG data home).</param>
/// <param name="Home">The user's home folder.</param>
/// <param name="Exists">Whether a folder exists.</param>
public sealed record DataFolderSystem(Func<string, string?> Variable, string ApplicationData, string Home, Func<string, bool> Exists)
{
    public static DataFolderSystem Current() => new(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Directory.Exists);
}
