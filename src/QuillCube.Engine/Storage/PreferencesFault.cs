namespace QuillCube.Engine.Storage;

/// <summary>What was wrong with the preference file when the store opened.</summary>
public enum PreferencesFault
{
    /// <summary>The file did not read; it was moved aside where it could be (see <see cref="PreferencesRecovery.KeptAt"/>).</summary>
    Damaged,

    /// <summary>There was no file, though the copy kept before a save was there.</summary>
    Missing,

    /// <summary>A folder stands in the file's place.</summary>
    Folder,
}
