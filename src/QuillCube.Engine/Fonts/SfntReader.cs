/*
 * Every read goes through Slice, so a bad offset ends in the InvalidDataException that
 * FontSet.Load and OpenTypeFont.TryLoad turn into a null result.
 */
using System.Buffers.Binary;

namespace QuillCube.Engine.Fonts;

/// <summary>Big-endian reads from font file bytes, with bounds checks that report a damaged file.</summary>
internal readonly ref struct SfntReader(ReadOnlySpan<byte> data)
{
    readonly ReadOnlySpan<byte> _data = data;

    public int Length => _data.Length;

    public ushort U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short S16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    public ReadOnlySpan<byte> Slice(int offset, int length)
    {
        // Subtracting the length avoids the overflow that offset + length could cause; in a
        // 10-byte file, Slice(8, 4) fails because 8 > 6.
        if (offset < 0 || length < 0 || offset > _data.Length - length)
            throw new InvalidDataException("the font file is cut short or damaged");
        return _data.Slice(offset, length);
    }
}
