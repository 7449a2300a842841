using System.Buffers;

namespace QuillCube.App;

/// <summary>
/// Bytes that stay where the runtime mapped them for the whole run (a resource of a loaded assembly), as memory that
/// readers take without a copy. Pinning is free: the bytes never move.
/// </summary>
internal sealed unsafe class MappedBytes : MemoryManager<byte>
{
    readonly byte* _start;
    readonly int _length;

    MappedBytes(byte* start, int length)
    {
        _start = start;
        _length = length;
    }

    /// <summary>The rest of the stream's bytes from its position; they live as long as the assembly the stream reads.</summary>
    public static ReadOnlyMemory<byte> Of(UnmanagedMemoryStream stream) =>
        new MappedBytes(stream.PositionPointer, checked((int)(stream.Length - stream.Position))).Memory;

    public override Span<byte> GetSpan() => new(_start, _length);

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(elementIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(elementIndex, _length);
        return new MemoryHandle(_start + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
    }
}
