using System.Numerics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.UI.Drawing;

/// <summary>
/// The UI of one frame as primitives in draw order (later ones cover earlier ones): every canvas in
/// sorting order, then the immediate-mode overlay. The buffers are reused from frame to frame, so a
/// steady UI fills it without allocating. The backend walks <see cref="BehindSceneCommands"/> before the 3D
/// scene and <see cref="Commands"/> after it, once per frame.
/// </summary>
public sealed class UiDrawList
{
    DrawCommand[] _commands = new DrawCommand[256];
    int _commandCount;
    DrawCommand[] _behindCommands = new DrawCommand[32];
    int _behindCount;
    bool _behindScene;
    DrawGlyph[] _glyphs = new DrawGlyph[1024];
    int _glyphCount;
    Vector2[] _points = new Vector2[256];
    int _pointCount;
    PixelRect[] _clipStack = new PixelRect[16];
    int _clipDepth;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>What is drawn under the 3D scene, in draw order: each piece inside the clip that was in force where it stands in the UI.</summary>
    public ReadOnlySpan<DrawCommand> BehindSceneCommands => _behindCommands.AsSpan(0, _behindCount);

    public ReadOnlySpan<DrawGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    /// <summary>The window size in pixels the list was made for.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>The clip in force now (the whole window when none).</summary>
    public PixelRect CurrentClip => _clipDepth > 0 ? _clipStack[_clipDepth - 1] : new PixelRect(0f, 0f, ScreenSize.X, ScreenSize.Y);

    public ReadOnlySpan<DrawGlyph> GetGlyphs(in DrawCommand run) => _glyphs.AsSpan(run.GlyphStart, run.GlyphCount);

    /// <summary>Every polygon corner of the frame, in window pixels.</summary>
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _pointCount);

    public ReadOnlySpan<Vector2> GetPoints(in DrawCommand polygon) => _points.AsSpan(polygon.PointStart, polygon.PointCount);

    /// <summary>A convex polygon of window-pixel corners, in order around it, filled with <paramref name="color"/>.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (corners.Length < 3)
            return;
        while (_pointCount + corners.Length > _points.Length)
            Array.Resize(ref _points, _points.Length * 2);
        int start = _pointCount;
        corners.CopyTo(_points.AsSpan(start));
        _pointCount += corners.Length;
        Add(new DrawCommand { Kind = DrawCommandKind.Polygon, PointStart = start, PointCount = corners.Length, Color = color, GradientColor = color });
    }

    public void Clear()
    {
        _commandCount = 0;
        _behindCount = 0;
        _behindScene = false;
        _glyphCount = 0;
        _pointCount = 0;
        _clipDepth = 0;
    }

    public void AddRoundedRect(PixelRect rect, Color color, float cornerRadius, Color? gradientBottom = null,
        float outlineWidth = 0f, Color outlineColor = default, float rotation = 0f, Vector2 pivot = default)
    {
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.RoundedRect,
            Rect = rect,
            Color = color,
            GradientColor = gradientBottom ?? color,
            CornerRadius = MathF.Max(0f, MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f)),
            OutlineWidth = outlineWidth,
            OutlineColor = outlineColor,
            Rotation = rotation,
            Pivot = pivot,
        });
    }

    public void AddImage(PixelRect rect, TextureHandle texture, PixelRect uv, Color tint, float cornerRadius = 0f, float rotation = 0f, Vector2 pivot = default)
    {
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Image,
            Rect = rect,
            CornerRadius = MathF.Max(0f, MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f)),
            Texture = texture,
            Uv = uv,
            Color = tint,
            GradientColor = tint,
            Rotation = rotation,
            Pivot = pivot,
        });
    }

    /// <summary>Starts a glyph run: add its glyphs with <see cref="AddGlyph"/>, then close it with <see cref="EndGlyphRun"/>.</summary>
    public int BeginGlyphRun() => _glyphCount;

    public void AddGlyph(int codepoint, Vector2 position)
    {
        if (_glyphCount == _glyphs.Length)
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[_glyphCount++] = new DrawGlyph(codepoint, position);
    }

    /// <summary>Closes a glyph run of glyphs rasterised at <paramref name="pixelSize"/> and stretched by <paramref name="glyphScale"/> (none when null).</summary>
    public void EndGlyphRun(int glyphStart, PixelRect box, float pixelSize, Color color, float rotation = 0f, Vector2 pivot = default,
        Vector2? glyphScale = null)
    {
        if (_glyphCount == glyphStart)
            return;
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.GlyphRun,
            Rect = box,
            GlyphStart = glyphStart,
            GlyphCount = _glyphCount - glyphStart,
            PixelSize = pixelSize,
            GlyphScale = glyphScale ?? Vector2.One,
            Color = color,
            GradientColor = color,
            Rotation = rotation,
            Pivot = pivot,
        });
    }

    /// <summary>Narrows drawing to <paramref name="rect"/> within the clip in force; returns the clip now in force.</summary>
    public PixelRect PushClip(PixelRect rect)
    {
        var clip = rect.Intersect(CurrentClip);
        if (_clipDepth == _clipStack.Length)
            Array.Resize(ref _clipStack, _clipStack.Length * 2);
        _clipStack[_clipDepth++] = clip;
        Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = clip, ClipDepth = _clipDepth });
        return clip;
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
            return;
        _clipDepth--;
        Add(new DrawCommand { Kind = DrawCommandKind.PopClip, Rect = _clipDepth > 0 ? _clipStack[_clipDepth - 1] : default, ClipDepth = _clipDepth });
    }

    /// <summary>Until <see cref="EndBehindScene"/>, primitives go under the 3D scene, clipped as they would be over it.</summary>
    public void BeginBehindScene()
    {
        _behindScene = true;
        if (_clipDepth > 0)
            Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = CurrentClip, ClipDepth = 1 });
    }

    public void EndBehindScene()
    {
        if (_clipDepth > 0)
            Add(new DrawCommand { Kind = DrawCommandKind.PopClip, ClipDepth = 0 });
        _behindScene = false;
    }

    void Add(in DrawCommand command)
    {
        if (_behindScene)
            Append(ref _behindCommands, ref _behindCount, command);
        else
            Append(ref _commands, ref _commandCount, command);
    }

    static void Append(ref DrawCommand[] commands, ref int count, in DrawCommand command)
    {
        if (count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        commands[count++] = command;
    }
}
