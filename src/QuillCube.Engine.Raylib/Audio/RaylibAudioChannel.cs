/*
 * Plays clips through voices rented from the shared SoundBank, each of which must go back exactly
 * once. Play swaps the single main voice, while PlayOneShot adds voices that sound alongside it.
 * Update finds finished sounds by polling, so without regular calls loops fall silent after one
 * pass and finished one-shots keep their voices.
 */
using QuillCube.Engine.Audio;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Audio;

/// <summary>A channel on the audio device: one main voice plus any one-shots still sounding.</summary>
internal sealed class RaylibAudioChannel(SoundBank bank) : IAudioChannel
{
    readonly struct Voice(AudioClip clip, Sound sound)
    {
        public readonly AudioClip Clip = clip;
        public readonly Sound Sound = sound;
    }

    readonly List<Voice> _oneShots = [];
    Voice? _main;
    float _volume = 1f;

    public AudioClip? Clip { get; private set; }

    public bool IsPlaying => _main is { } main && Raylib_cs.Raylib.IsSoundPlaying(main.Sound);

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            // NaN needs its own case because Math.Clamp would return it unchanged.
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_main is { } main)
                Raylib_cs.Raylib.SetSoundVolume(main.Sound, _volume);
        }
    }

    public void Play(AudioClip clip)
    {
        // Releasing first lets a clip with all eight voices in use restart when one of them is
        // this main voice.
        ReleaseMain();
        // Set before renting, so Clip names the requested clip even when no voice is free.
        Clip = clip;
        if (bank.Rent(clip) is not { } sound)
            return;
        _main = new Voice(clip, sound);
        Raylib_cs.Raylib.SetSoundVolume(sound, _volume);
        Raylib_cs.Raylib.PlaySound(sound);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (bank.Rent(clip) is not { } sound)
            return;
        _oneShots.Add(new Voice(clip, sound));
        // Fixed at the start: volume 0.5 with scale 0.4 gives 0.2, and later Volume changes don't
        // reach it.
        Raylib_cs.Raylib.SetSoundVolume(sound, _volume * Math.Clamp(volumeScale, 0f, 1f));
        Raylib_cs.Raylib.PlaySound(sound);
    }

    public void Stop()
    {
        ReleaseMain();
        foreach (var voice in _oneShots)
            bank.Return(voice.Clip, voice.Sound);
        _oneShots.Clear();
    }

    /// <summary>Restarts a finished loop and hands finished one-shots back to the bank.</summary>
    public void Update()
    {
        if (_main is { } main && !Raylib_cs.Raylib.IsSoundPlaying(main.Sound))
        {
            // The device has no looping sounds; restarting on the frame after the end is close enough
            // for the app's short synthesised clips.
            if (Loop)
                Raylib_cs.Raylib.PlaySound(main.Sound);
            else
                ReleaseMain();
        }
        // Runs backwards so that RemoveAt shifts only voices already checked.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib_cs.Raylib.IsSoundPlaying(_oneShots[i].Sound))
                continue;
            bank.Return(_oneShots[i].Clip, _oneShots[i].Sound);
            _oneShots.RemoveAt(i);
        }
    }

    void ReleaseMain()
    {
        if (_main is { } main)
            bank.Return(main.Clip, main.Sound);
        // Cleared so that a second release cannot put the same voice in the free pool twice.
        _main = null;
    }
}
