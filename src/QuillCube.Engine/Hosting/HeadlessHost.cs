using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Scenes;

namespace QuillCube.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, GPU or audio device: a fixed frame time and scripted input, so the same
/// script gives the same result. Creating a host resets the engine and starts capturing the log; disposing it
/// stops the capture. One host at a time: the engine's state is process-wide.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DEFAULT_FRAME_TIME = 1f / 60f;

    public HeadlessHost(float frameTime = DEFAULT_FRAME_TIME)
    {
        if (!float.IsFinite(frameTime) || frameTime <= 0f)
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "The frame time must be a positive number of seconds.");
        FrameLoop.Reset();
        FrameTime = frameTime;
        Log = Diagnostics.Log.StartCapture();
    }

    public float FrameTime { get; }

    /// <summary>Every log line written since the host was created.</summary>
    public LogCapture Log { get; }

    /// <summary>Loads a registered scene at once; false (and a logged error) for an unknown name.</summary>
    public bool LoadScene(string name) => SceneDirector.Load(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            FrameLoop.Tick(FrameTime);
    }

    /// <summary>Steps until the condition holds (tested before each frame and after the last), at most <paramref name="maxFrames"/> frames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            FrameLoop.Tick(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps as many frames as it takes for <paramref name="seconds"/> of real time to pass.</summary>
    public void Seconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>The number of frames that cover the given seconds (a tiny tolerance absorbs rounding).</summary>
    public int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Reports a window focus change to the behaviours.</summary>
    public void SetFocus(bool hasFocus) => FrameLoop.ReportFocus(hasFocus);

    /// <summary>Closes the pretend window: focus is lost, then the quit step runs.</summary>
    public void Close() => FrameLoop.ReportClosing();

    public void Dispose() => Log.Dispose();
}
