namespace QuillCube.Engine.Input;

/// <summary>The system clipboard as a backend provides it.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
