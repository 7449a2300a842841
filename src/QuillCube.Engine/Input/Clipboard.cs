namespace QuillCube.Engine.Input;

/// <summary>
/// Text copy and paste. The window backend installs the system clipboard as <see cref="Provider"/>; until
/// then (and headless) a clipboard private to the process is used, which tests can fill.
/// </summary>
public static class Clipboard
{
    static readonly MemoryClipboard s_memory = new();
    static IClipboard s_provider = s_memory;

    public static IClipboard Provider
    {
        get => s_provider;
        set => s_provider = value ?? s_memory;
    }

    public static string Text
    {
        get => s_provider.GetText() ?? "";
        set => s_provider.SetText(value ?? "");
    }

    sealed class MemoryClipboard : IClipboard
    {
        string _text = "";

        public string GetText() => _text;

        public void SetText(string text) => _text = text;
    }
}
