using QuillCube.Engine.Audio;

namespace QuillCube.Audio;

/// <summary>Plays short effects on one channel: a new effect cuts the one still sounding. The first instance wins.</summary>
public sealed class SoundEffectPlayer : SingleAudioPlayer<SoundEffectPlayer>
{
    /// <summary>The button click played when a button has no sound of its own.</summary>
    public AudioClip? _defaultButtonSound;

    public void PlaySound(AudioClip clip) => audioSource.Play(clip);

    /// <summary>Plays over whatever is sounding, without cutting it.</summary>
    public void PlayOneShotSound(AudioClip clip) => audioSource.PlayOneShot(clip);

    public void PlayButtonSound(AudioClip? overrideSound)
    {
        audioSource.Stop();
        var clip = overrideSound ?? _defaultButtonSound;
        if (clip is not null)
            PlaySound(clip);
    }

    public void Stop() => audioSource.Stop();
}
