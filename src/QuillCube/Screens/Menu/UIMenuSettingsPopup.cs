using QuillCube.Audio;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.UI;

namespace QuillCube.Screens.Menu;

/// <summary>
/// The menu's settings: the turning sound, and on the desktop also the background music and the button sounds.
/// Each switch inverts its setting of the player data, which is saved at once.
/// </summary>
public sealed class UIMenuSettingsPopup : Behaviour
{
    public ToggleSwitch? rotationSound;
    public ToggleSwitch? music;
    public ToggleSwitch? soundEffects;

    protected override void OnStart()
    {
        var player = PlayerData.Instance;
        rotationSound?.SetOn(player.rotateSoundEnabled, animated: false);
        music?.SetOn(player.musicEnabled, animated: false);
        soundEffects?.SetOn(player.soundEffectsEnabled, animated: false);
        rotationSound?.OnChanged.AddListener(_ => Button_ToggleRotationSound());
        music?.OnChanged.AddListener(_ => Button_ToggleMusic());
        soundEffects?.OnChanged.AddListener(_ => Button_ToggleSoundEffects());
    }

    /// <summary>The rotation engine reads the flag at every turn.</summary>
    public void Button_ToggleRotationSound()
    {
        var player = PlayerData.Instance;
        player.rotateSoundEnabled = !player.rotateSoundEnabled;
        rotationSound?.SetOn(player.rotateSoundEnabled, animated: true);
        player.SaveNow();
    }

    public void Button_ToggleMusic()
    {
        var player = PlayerData.Instance;
        player.musicEnabled = !player.musicEnabled;
        music?.SetOn(player.musicEnabled, animated: true);
        if (MusicPlayer.Instance is { } musicPlayer)
        {
            if (player.musicEnabled)
                musicPlayer.PlayCurrentMusic();
            else
                musicPlayer.StopMusic();
        }
        player.SaveNow();
    }

    public void Button_ToggleSoundEffects()
    {
        var player = PlayerData.Instance;
        player.soundEffectsEnabled = !player.soundEffectsEnabled;
        soundEffects?.SetOn(player.soundEffectsEnabled, animated: true);
        player.SaveNow();
    }
}
