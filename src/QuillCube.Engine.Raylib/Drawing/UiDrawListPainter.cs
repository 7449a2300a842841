/*
 * Replays recorded UI commands through the painter, converting engine rectangles and colours to
 * raylib's on the way. Execute takes the commands in order, sets the painter's transform for each,
 * and either calls the painter directly or goes through a helper for rectangles, images and text.
 * Glyphs and polygon points are read from the list, so the commands must come from that same list.
 * Textures are looked up by handle at draw time, so a replaced texture shows without recording the
 * command again.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Raylib.Text;
using QuillCube.Engine.UI.Drawing;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Drawing;

/// <summary>Executes the UI's per-frame draw list: shapes, images, text runs and clips, in order.</summary>
public sealed class UiDrawListPainter(UiPainter painter, GlyphAtlas atlas, BackendTextures textures)
{
    /// <summary>Draws <paramref name="commands"/>, a part of <paramref name="list"/> (its glyphs and points are the list's).</summary>
    public void Execute(UiDrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            // Assigned for every command, so one command's rotation never carries over to the
            // next. Rotation is in degrees about Pivot: 90 becomes π/2 radians.
            painter.Transform = command.Rotation == 0f
                ? Matrix3x2.Identity
                : Matrix3x2.CreateRotation(command.Rotation * Rotations.DEG_TO_RAD, command.Pivot);
            switch (command.Kind)
            {
                case DrawCommandKind.RoundedRect:
                    DrawRect(command);
                    break;
                case DrawCommandKind.Image:
                    DrawImage(command);
                    break;
                case DrawCommandKind.GlyphRun:
                    DrawRun(list, command);
                    break;
                case DrawCommandKind.Polygon:
                    painter.FillConvexPolygon(list.GetPoints(command), ColorConversion.ToRaylib(command.Color));
                    break;
                case DrawCommandKind.PushClip:
                    painter.PushClip(ToRaylib(command.Rect));
                    break;
                case DrawCommandKind.PopClip:
                    painter.PopClip();
                    break;
            }
        }
        painter.EndPass();
    }

    void DrawRect(in DrawCommand command)
    {
        var rect = ToRaylib(command.Rect);
        painter.FillRoundedRect(rect, command.CornerRadius,
            ColorConversion.ToRaylib(command.Color), ColorConversion.ToRaylib(command.GradientColor));
        // Comes after the fill so that the outline lies on top of it.
        if (command.OutlineWidth > 0f)
            painter.OutlineRoundedRect(rect, command.CornerRadius, command.OutlineWidth, ColorConversion.ToRaylib(command.OutlineColor));
    }

    void DrawImage(in DrawCommand command)
    {
        var tint = ColorConversion.ToRaylib(command.Color);
        var rect = ToRaylib(command.Rect);
        // A handle with no registered texture still draws, as a plain rectangle in the tint
        // colour.
        if (textures.TryGet(command.Texture, out var texture, out var flipped))
        {
            var uv = command.Uv;
            // Bottom-to-top rows need v mirrored: uv Y 0.25 with height 0.5 gives Y 0.75 and
            // height -0.5, so v runs from 0.75 down to 0.25.
            var source = flipped ? new Rectangle(uv.X, 1f - uv.Y, uv.Width, -uv.Height) : ToRaylib(uv);
            painter.DrawImage(texture, rect, source, tint, command.CornerRadius);
        }
        else
            painter.FillRoundedRect(rect, command.CornerRadius, tint);
    }

    void DrawRun(UiDrawList list, in DrawCommand command)
    {
        var color = ColorConversion.ToRaylib(command.Color);
        foreach (var glyph in list.GetGlyphs(command))
        {
            // A glyph the atlas cannot supply is skipped without shifting the others, as each
            // carries its own position.
            if (atlas.TryGet(glyph.Codepoint, command.PixelSize, out var rasterised))
                painter.DrawGlyph(rasterised, glyph.Position.X, glyph.Position.Y, color, command.GlyphScale);
        }
    }

    static Rectangle ToRaylib(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
