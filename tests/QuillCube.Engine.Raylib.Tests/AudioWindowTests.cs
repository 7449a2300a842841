/*
 * Runs the cube scene once on a private virtual screen with a throwaway data folder, and checks
 * that the combined output stays clear of audio library messages.
 */
using QuillCube.Engine.Raylib.Audio;

namespace QuillCube.Engine.Raylib.Tests;

public class AudioWindowTests
{
    [WindowFact]
    public void Opening_the_sound_device_prints_nothing_of_the_audio_libraries_and_a_missing_device_is_one_warning()
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "cube.png");
            var (exitCode, output) = AppProcess.Run(screen.Display, folder.FullName, "--scene", "cube", "--screenshot", shot, "--after", "0.2");

            Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
            Assert.DoesNotContain("ALSA lib", output);
            Assert.DoesNotContain("AUDIO:", output);
            // Counts lines, not occurrences: zero passes where a sound device opens and one passes
            // where none does, so the test does not depend on the machine's hardware.
            Assert.True(output.Split('\n').Count(line => line.Contains(RaylibAudioPlayback.NO_DEVICE_WARNING)) <= 1, output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
