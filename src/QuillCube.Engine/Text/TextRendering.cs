namespace QuillCube.Engine.Text;

/// <summary>
/// The font the UI lays text out with. The window backend sets the real font's metrics at start-up;
/// until then (and in the headless host) the deterministic <see cref="HeadlessFontMetrics"/> is used.
/// </summary>
public static class TextRendering
{
    static IFontMetrics s_metrics = HeadlessFontMetrics.Instance;

    public static IFontMetrics Metrics
    {
        get => s_metrics;
        set => s_metrics = value ?? HeadlessFontMetrics.Instance;
    }
}
