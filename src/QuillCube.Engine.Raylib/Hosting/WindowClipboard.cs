using QuillCube.Engine.Input;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>The desktop's clipboard, for copy and paste in text inputs (UTF-8 both ways).</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string GetText() => Raylib_cs.Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text);
}
