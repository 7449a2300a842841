using System.Numerics;
using QuillCube.Engine.Raylib.Text;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Drawing;

/// <summary>
/// Draws flat screen-space shapes in window pixels (origin top left, y down): rounded rectangles and
/// images with a one-pixel feathered edge (smooth without relying on multisampling), atlas glyphs,
/// and nested rectangular clips. Everything goes through raylib's batch, so consecutive shapes with
/// the same texture cost one draw call.
/// </summary>
public sealed class UiPainter
{
    const float FEATHER = 1f;
    const int MAX_CORNER_SEGMENTS = 16;
    const int MAX_OUTLINE_POINTS = 4 * (MAX_CORNER_SEGMENTS + 1);

    readonly Vector2[] _points = new Vector2[MAX_OUTLINE_POINTS];
    readonly Vector2[] _normals = new Vector2[MAX_OUTLINE_POINTS];
    readonly Vector2[] _innerPoints = new Vector2[MAX_OUTLINE_POINTS];
    readonly Vector2[] _innerNormals = new Vector2[MAX_OUTLINE_POINTS];
    static readonly Rectangle s_wholeTexture = new(0, 0, 1, 1);

    readonly Stack<Rectangle> _clips = new();

    /// <summary>Applied to every vertex (the rotation of UI elements); under identity, unstretched glyphs sit on whole pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Sets up the state 2D drawing needs after a 3D pass: no depth test, no face culling.</summary>
    public static void BeginPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public void FillRoundedRect(Rectangle rect, float radius, Color color) =>
        Shape(rect, radius, color, color, Rlgl.GetTextureIdDefault(), s_wholeTexture);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRoundedRect(Rectangle rect, float radius, Color top, Color bottom) =>
        Shape(rect, radius, top, bottom, Rlgl.GetTextureIdDefault(), s_wholeTexture);

    /// <summary>Draws a texture into <paramref name="dest"/>; <paramref name="uv"/> is the part of the texture shown (0–1).</summary>
    public void DrawImage(Texture2D texture, Rectangle dest, Rectangle uv, Color tint, float radius = 0f) =>
        Shape(dest, radius, tint, tint, texture.Id, uv);

    /// <summary>Fills a convex polygon (corners in order around it) as a fan of triangles, without a feathered edge.</summary>
    public void FillConvexPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (corners.Length < 3 || color.A == 0)
            return;
        Rlgl.CheckRenderBatchLimit(3 * (corners.Length - 2));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Vertex(corners[0].X, corners[0].Y, 0, 0, color);
            Vertex(corners[i].X, corners[i].Y, 0, 0, color);
            Vertex(corners[i + 1].X, corners[i + 1].Y, 0, 0, color);
        }
        Rlgl.End();
    }

    public void OutlineRoundedRect(Rectangle rect, float radius, float width, Color color)
    {
        width = MathF.Min(width, MathF.Min(rect.Width, rect.Height) / 2);
        if (width <= 0 || color.A == 0)
            return;
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2);
        var segments = SegmentsFor(r);
        var count = Outline(rect, r, segments, _points, _normals);
        var inset = new Rectangle(rect.X + width, rect.Y + width, rect.Width - 2 * width, rect.Height - 2 * width);
        Outline(inset, MathF.Max(0f, r - width), segments, _innerPoints, _innerNormals);
        var edge = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(count * 8);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var outer0 = _points[i] - _normals[i] * (FEATHER / 2);
            var outer1 = _points[next] - _normals[next] * (FEATHER / 2);
            Vertex(_innerPoints[i].X, _innerPoints[i].Y, 0, 0, color);
            Vertex(outer0.X, outer0.Y, 0, 0, color);
            Vertex(outer1.X, outer1.Y, 0, 0, color);
            Vertex(_innerPoints[next].X, _innerPoints[next].Y, 0, 0, color);
            var fade0 = _points[i] + _normals[i] * (FEATHER / 2);
            var fade1 = _points[next] + _normals[next] * (FEATHER / 2);
            Vertex(outer0.X, outer0.Y, 0, 0, color);
            Vertex(fade0.X, fade0.Y, 0, 0, edge);
            Vertex(fade1.X, fade1.Y, 0, 0, edge);
            Vertex(outer1.X, outer1.Y, 0, 0, color);
        }
        Rlgl.End();
    }

    /// <summary>
    /// Draws a glyph with its pen at (<paramref name="penX"/>, <paramref name="baselineY"/>), its bitmap stretched
    /// by <paramref name="scale"/> about the pen. Unstretched and unrotated, it sits on whole pixels.
    /// </summary>
    public void DrawGlyph(in AtlasGlyph glyph, float penX, float baselineY, Color color, Vector2 scale)
    {
        if (!glyph.HasInk)
            return;
        // A stretched glyph is moving with its element: snapping would make the letters jitter against each other.
        var snap = Transform.IsIdentity && scale == Vector2.One;
        var x = (snap ? MathF.Round(penX) : penX) + glyph.OffsetX * scale.X;
        var y = (snap ? MathF.Round(baselineY) : baselineY) + glyph.OffsetY * scale.Y;
        var source = glyph.Source;
        float width = source.Width * scale.X, height = source.Height * scale.Y;
        var page = glyph.Page;
        float u0 = source.X / page.Width, v0 = source.Y / page.Height;
        float u1 = (source.X + source.Width) / page.Width, v1 = (source.Y + source.Height) / page.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(page.Id);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(x, y, u0, v0, color);
        Vertex(x, y + height, u0, v1, color);
        Vertex(x + width, y + height, u1, v1, color);
        Vertex(x + width, y, u1, v0, color);
        Rlgl.End();
    }

    /// <summary>Restricts drawing to a rectangle (within any clip already pushed) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rectangle rect)
    {
        if (_clips.TryPeek(out var outer))
            rect = Intersect(rect, outer);
        _clips.Push(rect);
        Scissor(rect);
    }

    public void PopClip()
    {
        if (!_clips.TryPop(out _))
            return;
        if (_clips.TryPeek(out var outer))
            Scissor(outer);
        else
            Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>Drops clips left open (a draw list cut short must not clip the next frame).</summary>
    public void EndPass()
    {
        if (_clips.Count > 0)
            Raylib_cs.Raylib.EndScissorMode();
        _clips.Clear();
        Transform = Matrix3x2.Identity;
    }

    static void Scissor(Rectangle rect)
    {
        int x0 = (int)MathF.Floor(rect.X), y0 = (int)MathF.Floor(rect.Y);
        int x1 = (int)MathF.Ceiling(rect.X + rect.Width), y1 = (int)MathF.Ceiling(rect.Y + rect.Height);
        Raylib_cs.Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>
    /// A rounded rectangle as a fan of its outline plus a one-pixel ring that fades to transparent,
    /// which gives smooth edges at any radius.
    /// </summary>
    void Shape(Rectangle rect, float radius, Color top, Color bottom, uint texture, Rectangle uv)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || (top.A == 0 && bottom.A == 0))
            return;
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2);
        var count = Outline(rect, r, SegmentsFor(r), _points, _normals);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Rlgl.CheckRenderBatchLimit(count * 8);
        // Everything goes in as quads (a fan triangle repeats its last corner): raylib's batch keeps a
        // texture only across draws of one mode.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var inner0 = _points[i] - _normals[i] * (FEATHER / 2);
            var inner1 = _points[next] - _normals[next] * (FEATHER / 2);
            var outer0 = _points[i] + _normals[i] * (FEATHER / 2);
            var outer1 = _points[next] + _normals[next] * (FEATHER / 2);
            Color c0 = Shade(inner0, rect, top, bottom), c1 = Shade(inner1, rect, top, bottom);
            Textured(centre, rect, uv, Shade(centre, rect, top, bottom));
            Textured(inner0, rect, uv, c0);
            Textured(inner1, rect, uv, c1);
            Textured(inner1, rect, uv, c1);
            Textured(inner0, rect, uv, c0);
            Textured(outer0, rect, uv, c0 with { A = 0 });
            Textured(outer1, rect, uv, c1 with { A = 0 });
            Textured(inner1, rect, uv, c1);
        }
        Rlgl.End();
    }

    // A square corner is one outline point: two coincident points would leave a hair-thin fan triangle
    // towards each corner, which the software rasteriser blends twice (a visible diagonal seam in a
    // translucent full-window dimmer).
    static int SegmentsFor(float radius) =>
        radius <= 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(radius / 2.5f), 3, MAX_CORNER_SEGMENTS);

    static Color Shade(Vector2 point, Rectangle rect, Color top, Color bottom)
    {
        // Field by field: raylib's colour has no typed equality, and Equals(object) boxes both on every vertex.
        if (top.R == bottom.R && top.G == bottom.G && top.B == bottom.B && top.A == bottom.A)
            return top;
        var t = Math.Clamp((point.Y - rect.Y) / rect.Height, 0f, 1f);
        return new Color(
            (byte)(top.R + (bottom.R - top.R) * t), (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t), (byte)(top.A + (bottom.A - top.A) * t));
    }

    /// <summary>Fills the outline points (clockwise on screen) and their outward normals; returns how many.</summary>
    static int Outline(Rectangle rect, float r, int segments, Vector2[] points, Vector2[] normals)
    {
        Span<Vector2> centres =
        [
            new(rect.X + r, rect.Y + r),
            new(rect.X + rect.Width - r, rect.Y + r),
            new(rect.X + rect.Width - r, rect.Y + rect.Height - r),
            new(rect.X + r, rect.Y + rect.Height - r),
        ];
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = MathF.PI * (1f + corner * 0.5f);
            if (segments == 0)
            {
                // The corner's normal is the diagonal, scaled so the feather keeps its width along both edges.
                var diagonal = new Vector2(MathF.Cos(start + MathF.PI / 4), MathF.Sin(start + MathF.PI / 4)) * MathF.Sqrt(2f);
                normals[count] = diagonal;
                points[count] = centres[corner];
                count++;
                continue;
            }
            for (var s = 0; s <= segments; s++)
            {
                var angle = start + MathF.PI / 2 * s / segments;
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                normals[count] = direction;
                points[count] = centres[corner] + direction * r;
                count++;
            }
        }
        return count;
    }

    void Textured(Vector2 point, Rectangle rect, Rectangle uv, Color color)
    {
        var u = uv.X + (point.X - rect.X) / rect.Width * uv.Width;
        var v = uv.Y + (point.Y - rect.Y) / rect.Height * uv.Height;
        Vertex(point.X, point.Y, u, v, color);
    }

    void Vertex(float x, float y, float u, float v, Color color)
    {
        var p = Transform.IsIdentity ? new Vector2(x, y) : Vector2.Transform(new Vector2(x, y), Transform);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
