namespace QuillCube.Engine.UI.Drawing;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawCommandKind : byte
{
    /// <summary>A filled rectangle with rounded corners, optional vertical gradient and outline.</summary>
    RoundedRect,
    /// <summary>A texture region stretched over a rectangle and tinted (a texture the backend registered).</summary>
    Image,
    /// <summary>Laid-out text: a slice of the list's glyphs at one pixel size and colour.</summary>
    GlyphRun,
    /// <summary>A convex polygon filled with one colour: the list's points from <see cref="DrawCommand.PointStart"/>, in order around it.</summary>
    Polygon,
    /// <summary>From here on, draw only inside <see cref="DrawCommand.Rect"/> (already cut to any enclosing clip).</summary>
    PushClip,
    /// <summary>The clip ends; <see cref="DrawCommand.Rect"/> is the clip in force again, or none when <see cref="DrawCommand.ClipDepth"/> is 0.</summary>
    PopClip,
}
