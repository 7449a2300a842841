namespace QuillCube.Data;

/// <summary>The menu's sound settings, each stored the moment it changes.</summary>
public static class SoundSettings
{
    public static readonly StoredSetting<bool> RotationSound = new(d => d.rotateSoundEnabled, (d, v) => d.rotateSoundEnabled = v);
    public static readonly StoredSetting<bool> Music = new(d => d.musicEnabled, (d, v) => d.musicEnabled = v);
    public static readonly StoredSetting<bool> SoundEffects = new(d => d.soundEffectsEnabled, (d, v) => d.soundEffectsEnabled = v);
}
