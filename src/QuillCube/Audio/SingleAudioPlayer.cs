using QuillCube.Engine.Audio;
using QuillCube.Engine.Objects;

namespace QuillCube.Audio;

/// <summary>
/// An audio player of which the app has one: the first live instance wins and a later one removes its object.
/// It plays on the audio source of its own object, added when the object has none.
/// </summary>
public abstract class SingleAudioPlayer<TPlayer> : Behaviour where TPlayer : SingleAudioPlayer<TPlayer>
{
    static TPlayer? s_instance;

    AudioSource? _audioSource;

    public static TPlayer? Instance => s_instance;

    public AudioSource audioSource => _audioSource ??= Get<AudioSource>() ?? Owner.Add<AudioSource>();

    protected override void OnCreate()
    {
        if (s_instance.Exists() && s_instance != this)
        {
            Owner.Destroy();
            return;
        }
        s_instance = (TPlayer)this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
