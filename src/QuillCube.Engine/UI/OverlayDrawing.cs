using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.UI;

/// <summary>
/// A host's immediate-mode drawing over every canvas (made through <see cref="UiOverlay"/>): what is drawn during a
/// frame shows in that frame only. Positions are window pixels with the origin at the top-left.
/// </summary>
internal sealed class OverlayDrawing
{
    readonly EngineContext _context;
    readonly OverlayPump _pump;
    readonly TextLayout _layout = new();
    Entry[] _entries = new Entry[16];
    int _count;

    internal OverlayDrawing(EngineContext context)
    {
        _context = context;
        _pump = new OverlayPump(this);
    }

    public void DrawRect(PixelRect rect, Color color, float cornerRadius = 0f) =>
        Add(new Entry(rect, color, cornerRadius, null, 0f));

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawText(string text, Vector2 position, float pixelSize, Color color) =>
        Add(new Entry(new PixelRect(position.X, position.Y, 0f, 0f), color, 0f, text, pixelSize));

    internal void AppendTo(UiDrawList list)
    {
        var font = _context.FontMetrics;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (entry.Text is null)
            {
                list.AddRoundedRect(entry.Rect, entry.Color, entry.CornerRadius);
                continue;
            }
            _layout.Build(entry.Text, font, new TextStyle(entry.PixelSize, Wrap: false), Vector2.Zero);
            var origin = new Vector2(entry.Rect.X, entry.Rect.Y);
            int start = list.BeginGlyphRun();
            foreach (var glyph in _layout.Glyphs)
            {
                if (!CharacterClasses.IsSpace(glyph.Codepoint))
                    list.AddGlyph(glyph.Codepoint, origin + glyph.Position);
            }
            var box = new PixelRect(origin.X, origin.Y, _layout.Size.X, _layout.Size.Y);
            list.EndGlyphRun(start, box, entry.PixelSize, entry.Color, 0f, box.Center);
        }
    }

    void Add(in Entry entry)
    {
        // Registered on first use in the host; twice is harmless.
        _context.Pumps.Register(_pump);
        if (_count == _entries.Length)
            Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_count++] = entry;
    }

    readonly record struct Entry(PixelRect Rect, Color Color, float CornerRadius, string? Text, float PixelSize);

    /// <summary>Forgets last frame's overlay as the next frame begins.</summary>
    sealed class OverlayPump(OverlayDrawing overlay) : IFramePump
    {
        public void Pump() => overlay._count = 0;
    }
}
