using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Input;

/// <summary>Text copy and paste in the running host (<see cref="ClipboardState"/>).</summary>
public static class Clipboard
{
    /// <inheritdoc cref="ClipboardState.Provider"/>
    public static IClipboard Provider
    {
        get => EngineContext.Current.Clipboard.Provider;
        set => EngineContext.Current.Clipboard.Provider = value;
    }

    /// <inheritdoc cref="ClipboardState.Text"/>
    public static string Text
    {
        get => EngineContext.Current.Clipboard.Text;
        set => EngineContext.Current.Clipboard.Text = value;
    }
}
