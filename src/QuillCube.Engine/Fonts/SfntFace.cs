/*
 * Finds the faces in a font file, lists each face's tables and can rebuild one face as a file of
 * its own. OpenTypeFont.Parse takes the directory offsets from FaceDirectories, may compare family
 * names to choose one, and calls Extract only for a collection; the result is then read again with
 * its directory at offset 0. Nothing is kept between calls: the file bytes and a directory offset
 * are passed in each time. Damaged input ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace QuillCube.Engine.Fonts;

/// <summary>
/// The table directory of one face, in a plain font file or inside a collection (TTC), and the
/// extraction of a collection's face into a standalone font file, which rasterisers can load.
/// </summary>
internal static class SfntFace
{
    const uint TTC_TAG = 0x74746366; // "ttcf"
    const uint TRUETYPE_VERSION = 0x00010000;
    const uint CFF_VERSION = 0x4F54544F; // "OTTO"

    /// <summary>
    /// The length test comes first because reading the tag from fewer than four bytes would throw;
    /// twelve bytes also guarantee that the face count at offset 8 can be read.
    /// </summary>
    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == TTC_TAG;

    /// <summary>Offsets of the faces' directories: one for a plain font file, several for a collection.</summary>
    public static int[] FaceDirectories(ReadOnlySpan<byte> file)
    {
        var reader = new SfntReader(file);
        if (!IsCollection(file))
            return [0];
        var count = (int)reader.U32(8);
        if (count is <= 0 or > 1024)
            throw new InvalidDataException("the font collection lists no faces");
        var offsets = new int[count];
        for (var i = 0; i < count; i++)
            offsets[i] = (int)reader.U32(12 + 4 * i);
        return offsets;
    }

    /// <summary>
    /// Table offsets count from the start of the whole file, not from the directory, so faces of a
    /// collection can share tables. If a tag occurs twice, the later record wins.
    /// </summary>
    public static Dictionary<uint, SfntTable> Tables(ReadOnlySpan<byte> file, int directory)
    {
        var reader = new SfntReader(file);
        var version = reader.U32(directory);
        if (version != TRUETYPE_VERSION && version != CFF_VERSION)
            throw new InvalidDataException("not a TrueType or OpenType font");
        int count = reader.U16(directory + 4);
        var tables = new Dictionary<uint, SfntTable>(count);
        for (var i = 0; i < count; i++)
        {
            var record = directory + 12 + 16 * i;
            var table = new SfntTable(reader.U32(record), reader.U32(record + 4), (int)reader.U32(record + 8), (int)reader.U32(record + 12));
            // The slice is thrown away; it is taken for its bounds check, so a table outside the
            // file is refused here. An offset above int.MaxValue turns negative in the cast and is
            // refused too.
            reader.Slice(table.Offset, table.Length);
            tables[table.Tag] = table;
        }
        return tables;
    }

    /// <summary>The face's family name (name id 1), in English when the face has several.</summary>
    public static string FamilyName(ReadOnlySpan<byte> file, Dictionary<uint, SfntTable> tables)
    {
        if (!tables.TryGetValue(SfntTable.TagOf("name"), out var name))
            return "";
        var reader = new SfntReader(file);
        int count = reader.U16(name.Offset + 2);
        var strings = name.Offset + reader.U16(name.Offset + 4);
        string? fallback = null;
        for (var i = 0; i < count; i++)
        {
            var record = name.Offset + 6 + 12 * i;
            int platform = reader.U16(record), language = reader.U16(record + 4), id = reader.U16(record + 6);
            if (id != 1)
                continue;
            var bytes = reader.Slice(strings + reader.U16(record + 10), reader.U16(record + 8));
            // Platforms 0 and 3 store names as big-endian UTF-16; the rest are read one byte per
            // character.
            var text = platform is 0 or 3 ? Encoding.BigEndianUnicode.GetString(bytes) : Encoding.Latin1.GetString(bytes);
            // 0x0409 is US English on Windows and ends the search; otherwise the first family name
            // found is used.
            if (platform == 3 && language == 0x0409)
                return text;
            fallback ??= text;
        }
        return fallback ?? "";
    }

    /// <summary>A standalone font file holding one face's tables (copied out of a collection).</summary>
    public static byte[] Extract(ReadOnlySpan<byte> file, int directory)
    {
        var reader = new SfntReader(file);
        var version = reader.U32(directory);
        // The table directory must be in ascending tag order, because font readers may search it
        // by halves.
        var tables = Tables(file, directory).Values.OrderBy(t => t.Tag).ToArray();
        var headerLength = 12 + 16 * tables.Length;
        // Each table is padded to a multiple of four bytes, so a length of 5 takes 8. The new
        // array is already zero, which fills the padding.
        var total = headerLength + tables.Sum(t => (t.Length + 3) & ~3);
        var output = new byte[total];
        BinaryPrimitives.WriteUInt32BigEndian(output, version);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(4), (ushort)tables.Length);
        // These three fields help a binary search of the directory. With 10 tables, log2 is 3, the
        // search range is 16 << 3 = 128 and the rest is 160 - 128 = 32.
        var log2 = (int)Math.Log2(tables.Length);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(6), (ushort)(16 << log2));
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(8), (ushort)log2);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(10), (ushort)(tables.Length * 16 - (16 << log2)));
        var at = headerLength;
        for (var i = 0; i < tables.Length; i++)
        {
            var record = output.AsSpan(12 + 16 * i);
            var source = reader.Slice(tables[i].Offset, tables[i].Length);
            BinaryPrimitives.WriteUInt32BigEndian(record, tables[i].Tag);
            // The checksum stays valid because the table's bytes are copied unchanged; only its
            // offset is new.
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], tables[i].Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Length);
            source.CopyTo(output.AsSpan(at));
            at += (tables[i].Length + 3) & ~3;
        }
        return output;
    }
}
