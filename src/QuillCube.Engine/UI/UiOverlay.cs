using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// Immediate-mode drawing over every canvas, for development aids such as a frame counter: what is drawn
/// during a frame shows in that frame only. Positions are window pixels with the origin at the top-left.
/// </summary>
public static class UiOverlay
{
    static readonly OverlayPump s_pump = new();
    static readonly TextLayout s_layout = new();
    static Entry[] s_entries = new Entry[16];
    static int s_count;

    public static void DrawRect(PixelRect rect, Color color, float cornerRadius = 0f) =>
        Add(new Entry(rect, color, cornerRadius, null, 0f));

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    public static void DrawText(string text, Vector2 position, float pixelSize, Color color) =>
        Add(new Entry(new PixelRect(position.X, position.Y, 0f, 0f), color, 0f, text, pixelSize));

    internal static void AppendTo(UiDrawList list)
    {
        var font = TextRendering.Metrics;
        for (int i = 0; i < s_count; i++)
        {
            ref readonly var entry = ref s_entries[i];
            if (entry.Text is null)
            {
                list.AddRoundedRect(entry.Rect, entry.Color, entry.CornerRadius);
                continue;
            }
            s_layout.Build(entry.Text, font, new TextStyle(entry.PixelSize, Wrap: false), Vector2.Zero);
            var origin = new Vector2(entry.Rect.X, entry.Rect.Y);
            int start = list.BeginGlyphRun();
            foreach (var glyph in s_layout.Glyphs)
            {
                if (!CharacterClasses.IsSpace(glyph.Codepoint))
                    list.AddGlyph(glyph.Codepoint, origin + glyph.Position);
            }
            var box = new PixelRect(origin.X, origin.Y, s_layout.Size.X, s_layout.Size.Y);
            list.EndGlyphRun(start, box, entry.PixelSize, entry.Color, 0f, box.Center);
        }
    }

    static void Add(in Entry entry)
    {
        // The pump list is emptied by an engine reset, so register on use; twice is harmless.
        FramePumps.Register(s_pump);
        if (s_count == s_entries.Length)
            Array.Resize(ref s_entries, s_entries.Length * 2);
        s_entries[s_count++] = entry;
    }

    readonly record struct Entry(PixelRect Rect, Color Color, float CornerRadius, string? Text, float PixelSize);

    /// <summary>Forgets last frame's overlay as the next frame begins.</summary>
    sealed class OverlayPump : IFramePump
    {
        public void Pump() => s_count = 0;
    }
}
