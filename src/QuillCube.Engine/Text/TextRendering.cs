using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Text;

/// <summary>
/// The font the running host's UI lays text out with. The window backend sets the real font's metrics at start-up;
/// until then (and in the headless host) the deterministic <see cref="HeadlessFontMetrics"/> is used.
/// </summary>
public static class TextRendering
{
    public static IFontMetrics Metrics
    {
        get => EngineContext.Current.FontMetrics;
        set => EngineContext.Current.FontMetrics = value ?? HeadlessFontMetrics.Instance;
    }
}
