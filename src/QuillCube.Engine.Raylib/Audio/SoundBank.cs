using QuillCube.Engine.Audio;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Audio;

/// <summary>
/// Device sounds for clips: one loaded sound per clip (uploaded on first use) and a pool of aliases
/// sharing its samples, so the same clip can sound on several voices at once.
/// </summary>
internal sealed class SoundBank : IDisposable
{
    /// <summary>Voices of one clip sounding together at most; more one-shots of it are dropped.</summary>
    public const int MAX_VOICES_PER_CLIP = 8;

    sealed class Entry(Sound source)
    {
        public readonly Sound Source = source;
        public readonly List<Sound> Free = [];
        public readonly List<Sound> All = [];
    }

    readonly Dictionary<AudioClip, Entry> _entries = [];

    /// <summary>A voice for the clip that nobody else holds, or null when the clip has all its voices in use.</summary>
    public Sound? Rent(AudioClip clip)
    {
        var entry = EntryFor(clip);
        Sound voice;
        if (entry.Free.Count > 0)
        {
            voice = entry.Free[^1];
            entry.Free.RemoveAt(entry.Free.Count - 1);
        }
        else if (entry.All.Count < MAX_VOICES_PER_CLIP)
        {
            voice = Raylib_cs.Raylib.LoadSoundAlias(entry.Source);
            entry.All.Add(voice);
        }
        else
        {
            return null;
        }
        return voice;
    }

    public void Return(AudioClip clip, Sound voice)
    {
        Raylib_cs.Raylib.StopSound(voice);
        _entries[clip].Free.Add(voice);
    }

    Entry EntryFor(AudioClip clip)
    {
        if (_entries.TryGetValue(clip, out var entry))
            return entry;
        entry = new Entry(Load(clip));
        _entries.Add(clip, entry);
        return entry;
    }

    static unsafe Sound Load(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            // The device copies (and converts) the samples, so the managed buffer may go afterwards.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            foreach (var alias in entry.All)
                Raylib_cs.Raylib.UnloadSoundAlias(alias);
            Raylib_cs.Raylib.UnloadSound(entry.Source);
        }
        _entries.Clear();
    }
}
