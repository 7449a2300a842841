namespace QuillCube.Engine.Fonts;

/// <summary>
/// One font face read from a TrueType/OpenType file or a collection: its vertical metrics, which
/// characters it covers and how far each advances. Pure managed code, so text is measured the same
/// way in the window and in the headless host. <see cref="Data"/> is a standalone file of the face,
/// which a rasteriser can load even when the face came out of a collection.
/// </summary>
public sealed class OpenTypeFont
{
    readonly Dictionary<int, ushort> _glyphOfCodepoint;
    readonly ushort[] _advances;

    OpenTypeFont(ReadOnlyMemory<byte> data, string familyName, int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, ushort> glyphOfCodepoint, ushort[] advances)
    {
        Data = data;
        FamilyName = familyName;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphOfCodepoint = glyphOfCodepoint;
        _advances = advances;
    }

    /// <summary>The face as a standalone font file (an array, or memory the file is mapped in).</summary>
    public ReadOnlyMemory<byte> Data { get; }

    public string FamilyName { get; }

    public int UnitsPerEm { get; }

    /// <summary>Top of the line above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Bottom of the line below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public int CodepointCount => _glyphOfCodepoint.Count;

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>How far the pen moves after the character, as a fraction of the font size (em).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!_glyphOfCodepoint.TryGetValue(codepoint, out var glyph))
            return 0f;
        var advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        return advance / (float)UnitsPerEm;
    }

    /// <summary>Reads a font file; for a collection, the first face whose family name satisfies <paramref name="prefer"/> (else the first face).</summary>
    public static OpenTypeFont Parse(ReadOnlyMemory<byte> file, Func<string, bool>? prefer = null)
    {
        var bytes = file.Span;
        var directories = SfntFace.FaceDirectories(bytes);
        var chosen = directories[0];
        if (prefer is not null && directories.Length > 1)
        {
            foreach (var directory in directories)
            {
                if (!prefer(SfntFace.FamilyName(bytes, SfntFace.Tables(bytes, directory))))
                    continue;
                chosen = directory;
                break;
            }
        }
        var data = SfntFace.IsCollection(bytes) ? SfntFace.Extract(bytes, chosen) : file;
        return ParseFace(data);
    }

    /// <summary>Loads a font file, or returns null and the reason when it is missing or unreadable.</summary>
    public static OpenTypeFont? TryLoad(string path, out string? error, Func<string, bool>? prefer = null)
    {
        try
        {
            error = null;
            return Parse(File.ReadAllBytes(path), prefer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = e.Message;
            return null;
        }
    }

    static OpenTypeFont ParseFace(ReadOnlyMemory<byte> data)
    {
        var tables = SfntFace.Tables(data.Span, 0);
        var reader = new SfntReader(data.Span);
        var head = Require(tables, "head");
        var hhea = Require(tables, "hhea");
        var hmtx = Require(tables, "hmtx");
        var cmap = Require(tables, "cmap");
        int unitsPerEm = reader.U16(head.Offset + 18);
        if (unitsPerEm is < 16 or > 16384)
            throw new InvalidDataException("the font's units per em are out of range");
        int metricsCount = reader.U16(hhea.Offset + 34);
        if (metricsCount == 0)
            throw new InvalidDataException("the font has no horizontal metrics");
        var advances = new ushort[metricsCount];
        for (var i = 0; i < metricsCount; i++)
            advances[i] = reader.U16(hmtx.Offset + 4 * i);
        return new OpenTypeFont(data, SfntFace.FamilyName(data.Span, tables), unitsPerEm,
            reader.S16(hhea.Offset + 4), reader.S16(hhea.Offset + 6), reader.S16(hhea.Offset + 8),
            CharacterMap.Read(reader, cmap), advances);
    }

    static SfntTable Require(Dictionary<uint, SfntTable> tables, string tag) =>
        tables.TryGetValue(SfntTable.TagOf(tag), out var table)
            ? table
            : throw new InvalidDataException($"the font has no '{tag.Trim()}' table");
}
