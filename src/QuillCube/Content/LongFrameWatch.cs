using System.Diagnostics;

namespace QuillCube.Content;

/// <summary>
/// Tells a picture studio whether the frame before ran long, so it adds no drawing to a frame that follows one (the
/// first frames of a page, a picture's own frame); asked once per update.
/// </summary>
internal sealed class LongFrameWatch
{
    // Longer than a frame at 60 Hz with its wait for the display, so only a frame that ran long counts.
    const double LONG_FRAME_MS = 25;

    long _lastUpdate;

    public bool AfterLongFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var afterLong = _lastUpdate != 0 && Stopwatch.GetElapsedTime(_lastUpdate, now).TotalMilliseconds > LONG_FRAME_MS;
        _lastUpdate = now;
        return afterLong;
    }
}
