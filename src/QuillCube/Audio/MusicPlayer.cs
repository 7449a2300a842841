using System.Collections;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Timing;

namespace QuillCube.Audio;

/// <summary>
/// Background music on its own channel, started after a short delay and optionally faded in. The first instance
/// wins.
/// </summary>
public sealed class MusicPlayer : SingleAudioPlayer<MusicPlayer>
{
    /// <summary>Candidates for the first piece, as they are being made; one is picked at random and taken up once made.</summary>
    public Task<AudioClip>[] _firstMusic = [];
    /// <summary>Seconds before a started piece becomes audible.</summary>
    public float _startDelay = 0.5f;
    public float _fadeRate = 2f;
    public bool _playOnStart = true;

    float _originalVolume = 1f;
    float _fadeLevel = 1f;
    AudioClip? _loadedClip;
    Routine? _fade;
    Routine? _delayedStart;

    protected override void OnStart()
    {
        _originalVolume = audioSource.Volume;
        if (_firstMusic.Length == 0)
            return;
        StartRoutine(TakeFirstMusic(_firstMusic[Random.Shared.Next(_firstMusic.Length)]));
    }

    IEnumerator TakeFirstMusic(Task<AudioClip> making)
    {
        if (!making.IsCompleted)
            yield return new WaitUntil(() => making.IsCompleted);
        if (!making.IsCompletedSuccessfully)
        {
            Log.Error($"The background music could not be made: {making.Exception?.GetBaseException().Message}");
            yield break;
        }
#pragma warning disable RS0030 // the task has completed: its result is there
        var clip = making.Result;
#pragma warning restore RS0030
        if (_playOnStart)
        {
            PlayMusic(clip, fadeIn: false, loop: true);
        }
        else
        {
            // Ready for PlayCurrentMusic.
            _loadedClip = clip;
            audioSource.Loop = true;
        }
    }

    public void PlayMusic(AudioClip clip, bool fadeIn, bool loop)
    {
        StopMusic();
        audioSource.Loop = loop;
        _loadedClip = clip;
        _delayedStart = StartRoutine(PlayAfterDelay());
        if (fadeIn)
        {
            _fadeLevel = -_startDelay;
            StopRoutine(_fade);
            _fade = StartRoutine(FadeIn());
        }
    }

    public void PlayCurrentMusic()
    {
        if (_loadedClip is not null)
            audioSource.Play(_loadedClip);
    }

    public void StopMusic()
    {
        StopRoutine(_delayedStart);
        audioSource.Stop();
    }

    public void SetVolume(float volume) => audioSource.Volume = volume;

    public float GetVolume() => audioSource.Volume;

    IEnumerator PlayAfterDelay()
    {
        yield return new WaitSeconds(_startDelay);
        PlayCurrentMusic();
    }

    // The level starts below zero by the start delay, so the music stays silent at first and then swells in an
    // exponential approach to full volume.
    IEnumerator FadeIn()
    {
        while (_fadeLevel < 1f && _fadeRate > 0f)
        {
            _fadeLevel += (1f - _fadeLevel) * Math.Clamp(Time.DeltaTime * _fadeRate, 0f, 1f);
            if (_fadeLevel >= 0.99f)
                _fadeLevel = 1f;
            audioSource.Volume = MathF.Max(0f, _fadeLevel) * _originalVolume;
            yield return null;
        }
    }
}
