namespace QuillCube.Engine.Input;

/// <summary>
/// A host's text copy and paste (used through <see cref="Clipboard"/>). The window backend installs the system
/// clipboard as <see cref="Provider"/>; until then (and headless) a clipboard private to the host is used, which tests
/// can fill.
/// </summary>
public sealed class ClipboardState
{
    readonly MemoryClipboard _memory = new();
    IClipboard _provider;

    internal ClipboardState() => _provider = _memory;

    public IClipboard Provider
    {
        get => _provider;
        set => _provider = value ?? _memory;
    }

    public string Text
    {
        get => _provider.GetText() ?? "";
        set => _provider.SetText(value ?? "");
    }

    sealed class MemoryClipboard : IClipboard
    {
        string _text = "";

        public string GetText() => _text;

        public void SetText(string text) => _text = text;
    }
}
