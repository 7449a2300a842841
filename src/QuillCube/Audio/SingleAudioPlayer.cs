using QuillCube.Engine.Audio;
using QuillCube.Engine.Objects;

namespace QuillCube.Audio;

/// <summary>
/// An audio player of which each host has one: the first live instance wins and a later one removes its object.
/// It plays on the audio source of its own object, added when the object has none.
/// </summary>
public abstract class SingleAudioPlayer<TPlayer> : Behaviour where TPlayer : SingleAudioPlayer<TPlayer>
{
    AudioSource? _audioSource;

    public static TPlayer? Instance => Players.TryGetValue(typeof(TPlayer), out var player) ? (TPlayer)player : null;

    public AudioSource audioSource => _audioSource ??= Get<AudioSource>() ?? Owner.Add<AudioSource>();

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Players[typeof(TPlayer)] = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Players.Remove(typeof(TPlayer));
    }

    static Dictionary<Type, Behaviour> Players => App.AppServices.Current.AudioPlayers;
}
