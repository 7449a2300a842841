/*
 * Turns a font's cmap table into a dictionary from code point to glyph index, which OpenTypeFont
 * uses for coverage and advances. Read walks the encoding records, notes the Unicode subtables it
 * can decode and hands one of them to the reader for its format. Characters mapped to glyph 0, the
 * missing glyph, are left out, so the presence of a key alone means that the font covers the
 * character.
 */
namespace QuillCube.Engine.Fonts;

/// <summary>Reads a font's character-to-glyph map: the full-range format 12 when present, else the BMP format 4.</summary>
internal static class CharacterMap
{
    public static Dictionary<int, ushort> Read(SfntReader reader, SfntTable cmap)
    {
        int count = reader.U16(cmap.Offset + 2);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Offset + 4 + 8 * i;
            int platform = reader.U16(record), encoding = reader.U16(record + 2);
            var subtable = cmap.Offset + (int)reader.U32(record + 4);
            // Platform 0 is Unicode; on platform 3 (Windows), encodings 1 and 10 are the Unicode
            // ones. Other records may use other character codes, so their subtables are not read
            // as code points.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
                continue;
            var format = reader.U16(subtable);
            if (format == 12)
                format12 = subtable;
            else if (format == 4)
                format4 = subtable;
        }
        if (format12 >= 0)
            return ReadFormat12(reader, format12);
        if (format4 >= 0)
            return ReadFormat4(reader, format4);
        throw new InvalidDataException("the font has no Unicode character map");
    }

    static Dictionary<int, ushort> ReadFormat4(SfntReader reader, int table)
    {
        var segments = reader.U16(table + 6) / 2;
        var ends = table + 14;
        // Two bytes of padding lie between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        var map = new Dictionary<int, ushort>();
        for (var s = 0; s < segments; s++)
        {
            int end = reader.U16(ends + 2 * s), start = reader.U16(starts + 2 * s);
            int delta = reader.S16(deltas + 2 * s), rangeOffset = reader.U16(rangeOffsets + 2 * s);
            // 0xFFFF ends the segment list and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: c = 65 with delta = -29 gives glyph 36, and a
                    // negative sum comes round from 65536.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from the position of its own entry, hence the 2 * s
                    // in the address.
                    glyph = reader.U16(rangeOffsets + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    static Dictionary<int, ushort> ReadFormat12(SfntReader reader, int table)
    {
        var groups = (int)reader.U32(table + 12);
        var map = new Dictionary<int, ushort>();
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            uint start = reader.U32(group), end = reader.U32(group + 4), glyph = reader.U32(group + 8);
            // The span limit keeps a damaged group from filling the map with more than 65,537
            // entries.
            if (end < start || end > 0x10FFFF || end - start > 0x10000)
                throw new InvalidDataException("the font's character map is damaged");
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph is > 0 and <= ushort.MaxValue)
                    map[(int)c] = (ushort)glyph;
            }
        }
        return map;
    }
}
