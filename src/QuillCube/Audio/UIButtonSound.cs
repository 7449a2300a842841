using QuillCube.Data;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Audio;

/// <summary>Makes the button on the same object play the click sound (its own, or the effect player's default).</summary>
public sealed class UIButtonSound : Behaviour
{
    /// <summary>A click of this button's own; none plays the default.</summary>
    public AudioClip? _overrideSound;

    protected override void OnStart() => Get<Button>()?.OnClick.AddListener(PlaySound);

    /// <summary>Silent when the scene has no effect player or the player switched sound effects off.</summary>
    public void PlaySound()
    {
        if (PlayerData.Instance.soundEffectsEnabled)
            SoundEffectPlayer.Instance?.PlayButtonSound(_overrideSound);
    }
}
