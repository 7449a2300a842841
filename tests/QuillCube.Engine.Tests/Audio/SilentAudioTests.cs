/*
 * Drives the silent playback by hand, in seconds, and checks when a channel counts as playing.
 * Clips come from Tone, so their length is known exactly. The first three tests open a channel on
 * their own playback object, while the AudioSource test goes through a HeadlessHost whose frames
 * move the clock. The rest check how AudioClip stores and converts samples.
 */
using QuillCube.Engine.Audio;

namespace QuillCube.Engine.Tests.Audio;

public class SilentAudioTests
{
    /// <summary>
    /// Builds a clip of zero samples at 8000 Hz, so 0.25 s gives 2000 samples. The content is
    /// irrelevant, since the tests look only at length and name.
    /// </summary>
    static AudioClip Tone(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 8000)], 8000);

    [Fact]
    public void PlayCutsThePreviousClipAndEndsOnTheHostClock()
    {
        using var playback = new SilentAudioPlayback();
        var channel = playback.OpenChannel();
        channel.Play(Tone("long", 1f));
        playback.Update(0.5f);
        // Replaces the long clip halfway through. The new clip is timed from here: 0.2 s leaves it
        // playing, and 0.3 s is past its 0.25 s end.
        channel.Play(Tone("short", 0.25f));

        Assert.Equal("short", channel.Clip!.Name);
        playback.Update(0.2f);
        Assert.True(channel.IsPlaying);
        playback.Update(0.1f);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void LoopKeepsPlayingUntilStopped()
    {
        using var playback = new SilentAudioPlayback();
        var channel = playback.OpenChannel();
        channel.Loop = true;
        channel.Play(Tone("music", 0.25f));
        // Ten updates of 0.1 s cover one second, four times the clip's length, so a channel that
        // ignored Loop would have ended.
        for (var i = 0; i < 10; i++)
            playback.Update(0.1f);
        Assert.True(channel.IsPlaying);
        channel.Stop();
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void OneShotsDoNotTouchTheMainClip()
    {
        using var playback = new SilentAudioPlayback();
        // The cast gives access to OneShotCount, which counts both clicks although they carry the
        // same name.
        var channel = (SilentAudioChannel)playback.OpenChannel();
        channel.Play(Tone("music", 1f));
        channel.PlayOneShot(Tone("click", 0.05f));
        channel.PlayOneShot(Tone("click", 0.05f));

        Assert.Equal("music", channel.Clip!.Name);
        Assert.True(channel.IsPlaying);
        Assert.Equal(2, channel.OneShotCount);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void SamplesAreClippedIntoRange(float input, float stored)
    {
        // Values beyond 1 are cut to the nearest limit, and NaN becomes 0 so that it can't spread
        // through later arithmetic.
        var clip = AudioClip.FromSamples("x", [input], 44100);
        Assert.Equal(stored, clip.Samples[0]);
    }

    [Fact]
    public void Pcm16RoundTrips()
    {
        // Includes both ends of the 16-bit range, which are not symmetric around zero, so the
        // scaling must bring each one back exactly.
        short[] pcm = [0, 32767, -32768, 1234, -1234];
        var clip = AudioClip.FromPcm16("x", pcm, 22050);
        Assert.Equal(pcm, clip.ToPcm16());
        Assert.Equal(5 / 22050f, clip.DurationSeconds);
    }

    [Fact]
    public void AnImpossibleSampleRateIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", [0f], 0));

    [Fact]
    public void AnAudioSourcePlaysOnTheHostClockAndStopsWhenDisabled()
    {
        using var host = new QuillCube.Engine.Hosting.HeadlessHost();
        AudioOutput.Use(new SilentAudioPlayback());
        var source = new QuillCube.Engine.Objects.SceneObject("Speaker").Add<AudioSource>(s => s.Volume = 0.5f);
        host.Step();
        source.Play(Tone("click", 0.1f));
        Assert.True(source.IsPlaying);
        // Frames adding up to 0.2 s outlast the 0.1 s click.
        host.Seconds(0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        // Play without an argument reuses the click given earlier. Looping carries it past its
        // length, so only disabling the source can end it below.
        source.Play();
        host.Seconds(0.5f);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }
}
