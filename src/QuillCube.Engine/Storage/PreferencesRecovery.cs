namespace QuillCube.Engine.Storage;

/// <summary>
/// What the store found when it opened a preference file it could not use, and what it did, for the app to tell the
/// player.
/// </summary>
/// <param name="Fault">What was wrong.</param>
/// <param name="Restored">The values came from the copy kept before the last save; otherwise the store started empty.</param>
/// <param name="KeptAt">
/// Where the damaged file was moved (for a missing file, the copy that did not read), or null when nothing was moved.
/// </param>
/// <param name="InMemoryOnly">The file's place cannot be written without destroying what is there: this run's changes are not stored.</param>
public sealed record PreferencesRecovery(PreferencesFault Fault, bool Restored, string? KeptAt, bool InMemoryOnly);
