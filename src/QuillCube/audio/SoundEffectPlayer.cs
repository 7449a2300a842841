using QuillCube.Engine.Audio;
using QuillCube.Engine.Objects;

namespace QuillCube.Audio;

/// <summary>Plays short effects on one channel: a new effect cuts the one still sounding. The first instance wins.</summary>
public sealed class SoundEffectPlayer : Behaviour
{
    static SoundEffectPlayer? s_instance;

    /// <summary>The button click played when a button has no sound of its own.</summary>
    public AudioClip? _defaultButtonSound;

    AudioSource? _audioSource;

    public static SoundEffectPlayer? Instance => s_instance;

    public AudioSource audioSource => _audioSource ??= Get<AudioSource>() ?? Owner.Add<AudioSource>();

    protected override void OnCreate()
    {
        if (s_instance.Exists() && s_instance != this)
        {
            Owner.Destroy();
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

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
