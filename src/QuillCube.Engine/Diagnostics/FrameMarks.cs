using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Diagnostics;

/// <summary>
/// A moment of a run worth measuring from, set by the game (for example when its first screen is up): the
/// window host reports, for its own run, the worst frame drawn after it beside the worst frame of the whole run.
/// </summary>
public static class FrameMarks
{
    /// <summary>The frame the mark was set in, or -1 while none is set.</summary>
    public static int MarkedFrame => EngineContext.Current.MarkedFrame;

    /// <summary>Marks the current frame; only the first mark of a run counts.</summary>
    public static void Mark()
    {
        var context = EngineContext.Current;
        if (context.MarkedFrame < 0)
            context.MarkedFrame = context.Clock.FrameCount;
    }
}
