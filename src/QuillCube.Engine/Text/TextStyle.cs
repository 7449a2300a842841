namespace QuillCube.Engine.Text;

/// <summary>How a text is set: size in pixels, alignment in its box, wrapping and line spacing (1 = single).</summary>
public readonly record struct TextStyle(
    float PixelSize,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    bool Wrap = true,
    float LineSpacing = 1f);
