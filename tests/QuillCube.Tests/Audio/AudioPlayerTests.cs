/*
 * Checks the effect player, the music player and the synthesised clips in a headless host. The
 * test framework makes a new instance of the class for each test, so each has its own host, and
 * Dispose ends it. The players are added to bare scene objects and observed through their audio
 * source as the host's time is stepped on.
 */
using QuillCube.Audio;
using QuillCube.Content;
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
        // The later player has removed itself by the end of the step, and Instance still points to
        // the first.
        Assert.False(second.Exists());
        first.PlaySound(SoundLibrary.TurnClick);
        // With null the player falls back on its default button sound, which replaces the turn
        // click on the same source.
        first.PlayButtonSound(null);
        Assert.Same(SoundLibrary.ButtonTick, first.audioSource.Clip);
        first.Owner.Destroy();
        _host.Step();
        Assert.Null(SoundEffectPlayer.Instance);
    }

    [Fact]
    public void Music_starts_after_its_delay_and_swells_from_silence_to_the_channel_volume()
    {
        var music = new SceneObject("Music").Add<MusicPlayer>(p =>
        {
            p._firstMusic = [SoundLibrary.CalmMusic];
            // Keeps the music silent until the PlayMusic call below, so the times are counted from
            // that call.
            p._playOnStart = false;
        });
        music.audioSource.Volume = 0.8f;
        _host.Step();
        Assert.False(music.audioSource.IsPlaying);

        music.PlayMusic(SoundLibrary.CalmMusic, fadeIn: true, loop: true);
        _host.Seconds(0.15f);
        Assert.Equal(0f, music.GetVolume());
        _host.Seconds(0.25f);
        // At 0.4 s the volume is already rising though the clip has not started; by 0.6 s it
        // plays, and by 3.6 s the volume is back at the source's own 0.8.
        Assert.False(music.audioSource.IsPlaying);
        Assert.InRange(music.GetVolume(), 0.01f, 0.5f);
        _host.Seconds(0.2f);
        Assert.True(music.audioSource.IsPlaying);
        Assert.True(music.audioSource.Loop);
        _host.Seconds(3f);
        Assert.Equal(0.8f, music.GetVolume(), 3);
    }

    [Fact]
    public void The_synthesised_sounds_are_short_clicks_and_a_long_loop_within_full_scale()
    {
        Assert.InRange(SoundLibrary.TurnClick.DurationSeconds, 0.03f, 0.1f);
        Assert.InRange(SoundLibrary.ButtonTick.DurationSeconds, 0.02f, 0.08f);
        Assert.InRange(SoundLibrary.CalmMusic.DurationSeconds, 8f, 30f);
        foreach (var clip in new[] { SoundLibrary.TurnClick, SoundLibrary.ButtonTick, SoundLibrary.CalmMusic })
        {
            // The largest absolute sample: below 0.3 a clip would be too faint for the check,
            // above 0.95 too near full scale.
            var peak = 0f;
            foreach (var sample in clip.Samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            Assert.InRange(peak, 0.3f, 0.95f);
        }
        // The loop joins without a jump: its last and first samples are close.
        var samples = SoundLibrary.CalmMusic.Samples;
        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.05f);
    }
}
