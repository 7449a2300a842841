using QuillCube.Audio;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.UI;

namespace QuillCube.Screens.Menu;

/// <summary>
/// The menu's settings: the turning sound, and on the desktop also the background music and the button sounds.
/// Each switch inverts its setting through <see cref="SoundSettings"/>, which stores it at once.
/// </summary>
public sealed class UIMenuSettingsPopup : Behaviour
{
    public ToggleSwitch? rotationSound;
    public ToggleSwitch? music;
    public ToggleSwitch? soundEffects;

    protected override void OnStart()
    {
        rotationSound?.SetOn(SoundSettings.RotationSound.Value, animated: false);
        music?.SetOn(SoundSettings.Music.Value, animated: false);
        soundEffects?.SetOn(SoundSettings.SoundEffects.Value, animated: false);
        rotationSound?.OnChanged.AddListener(_ => Button_ToggleRotationSound());
        music?.OnChanged.AddListener(_ => Button_ToggleMusic());
        soundEffects?.OnChanged.AddListener(_ => Button_ToggleSoundEffects());
    }

    /// <summary>The rotation engine reads the flag at every turn.</summary>
    public void Button_ToggleRotationSound()
    {
        SoundSettings.RotationSound.Value = !SoundSettings.RotationSound.Value;
        rotationSound?.SetOn(SoundSettings.RotationSound.Value, animated: true);
    }

    public void Button_ToggleMusic()
    {
        SoundSettings.Music.Value = !SoundSettings.Music.Value;
        music?.SetOn(SoundSettings.Music.Value, animated: true);
        if (MusicPlayer.Instance is { } musicPlayer)
        {
            if (SoundSettings.Music.Value)
                musicPlayer.PlayCurrentMusic();
            else
                musicPlayer.StopMusic();
        }
    }

    public void Button_ToggleSoundEffects()
    {
        SoundSettings.SoundEffects.Value = !SoundSettings.SoundEffects.Value;
        soundEffects?.SetOn(SoundSettings.SoundEffects.Value, animated: true);
    }
}
