/*
 * Drives the effect and music players in a headless host, where time passes only as the tests step
 * frames, and measures the synthesised clips directly. The player tests build a scene object with
 * its component, let the host step so that it takes effect, and then look at the audio source at
 * chosen moments. Sounds made in the background are awaited first, or held back through a task the
 * test completes itself.
 */
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Engine.Audio;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_effect_player_wins_and_a_new_effect_cuts_the_one_sounding()
    {
        var first = new SceneObject("Effects").Add<SoundEffectPlayer>(p => p._defaultButtonSound = SoundLibrary.ButtonTick);
        var second = new SceneObject("MoreEffects").Add<SoundEffectPlayer>();
        _host.Step();

        Assert.Same(first, SoundEffectPlayer.Instance);
        // One frame is enough for the later player to be gone, leaving the first as the instance.
        Assert.False(second.Exists());
        first.PlaySound(SoundLibrary.TurnClick);
        // With no sound given, the player falls back to its default button sound, which replaces
        // the turn click on the one audio source.
        first.PlayButtonSound(null);
        Assert.Same(SoundLibrary.ButtonTick, first.audioSource.Clip);
        // The instance is checked a frame after the destroy call.
        first.Owner.Destroy();
        _host.Step();
        Assert.Null(SoundEffectPlayer.Instance);
    }

    [Fact]
    public async Task Music_starts_after_its_delay_and_swells_from_silence_to_the_channel_volume()
    {
        var calm = await SoundLibrary.CalmMusic;
        var music = new SceneObject("Music").Add<MusicPlayer>(p =>
        {
            p._firstMusic = [SoundLibrary.CalmMusic];
            p._playOnStart = false;
        });
        music.audioSource.Volume = 0.8f;
        _host.Step();
        Assert.False(music.audioSource.IsPlaying);

        music.PlayMusic(calm, fadeIn: true, loop: true);
        _host.Seconds(0.15f);
        Assert.Equal(0f, music.GetVolume());
        // At 0.4 s in all the volume has begun to rise though the clip is not yet playing;
        // playback has begun by 0.6 s, and by 3.6 s the volume has reached 0.8.
        _host.Seconds(0.25f);
        Assert.False(music.audioSource.IsPlaying);
        Assert.InRange(music.GetVolume(), 0.01f, 0.5f);
        _host.Seconds(0.2f);
        Assert.True(music.audioSource.IsPlaying);
        Assert.True(music.audioSource.Loop);
        _host.Seconds(3f);
        Assert.Equal(0.8f, music.GetVolume(), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_first_music_is_taken_up_once_made_and_played_after_its_delay_when_it_plays_on_start(bool playOnStart)
    {
        // Stands for a clip still being made: the player gets the task at once and its result only
        // when the test sets it.
        var making = new TaskCompletionSource<AudioClip>();
        var music = new SceneObject("Music").Add<MusicPlayer>(p =>
        {
            p._firstMusic = [making.Task];
            p._playOnStart = playOnStart;
        });
        _host.Seconds(1f);
        Assert.Null(music.audioSource.Clip);

        making.SetResult(await SoundLibrary.CalmMusic);
        // The delay counts from when the clip arrives: still silent 0.2 s later, and playing by
        // 0.7 s if it plays on start.
        _host.Seconds(0.2f);
        Assert.False(music.audioSource.IsPlaying);
        _host.Seconds(0.5f);
        Assert.Equal(playOnStart, music.audioSource.IsPlaying);
        Assert.True(music.audioSource.Loop);
        music.PlayCurrentMusic();
        Assert.True(music.audioSource.IsPlaying);
    }

    [Fact]
    public async Task The_synthesised_sounds_are_short_clicks_and_a_long_loop_within_full_scale()
    {
        var calm = await SoundLibrary.CalmMusic;
        Assert.InRange(SoundLibrary.TurnClick.DurationSeconds, 0.03f, 0.1f);
        Assert.InRange(SoundLibrary.ButtonTick.DurationSeconds, 0.02f, 0.08f);
        Assert.InRange(calm.DurationSeconds, 8f, 30f);
        foreach (var clip in new[] { SoundLibrary.TurnClick, SoundLibrary.ButtonTick, calm })
        {
            var peak = 0f;
            foreach (var sample in clip.Samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            // The peak is the largest absolute sample; the lower bound catches a nearly silent
            // clip, the upper one a clip close to full scale.
            Assert.InRange(peak, 0.3f, 0.95f);
        }
        // The loop joins without a jump: its last and first samples are close.
        var samples = calm.Samples;
        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.05f);
    }
}
