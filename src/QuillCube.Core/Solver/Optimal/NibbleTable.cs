namespace QuillCube.Core.Solver.Optimal;

/// <summary>Distances of 4 bits, two to a byte; 15 marks an entry not reached yet. Entries may be set from many threads.</summary>
sealed class NibbleTable
{
    public const int UNKNOWN = 0xF;

    public NibbleTable(long length)
    {
        Length = length;
        Bytes = new byte[(length + 1) / 2];
        Array.Fill(Bytes, (byte)0xFF);
    }

    public NibbleTable(long length, byte[] bytes)
    {
        Length = length;
        Bytes = bytes;
    }

    public long Length { get; }

    public byte[] Bytes { get; }

    public int this[long index] => (Bytes[index >> 1] >> (int)((index & 1) << 2)) & 0xF;

    /// <summary>Sets an entry not reached yet; false when it was already set.</summary>
    public bool TrySet(long index, int distance)
    {
        ref var cell = ref Bytes[index >> 1];
        var shift = (int)((index & 1) << 2);
        while (true)
        {
            var old = Volatile.Read(ref cell);
            if (((old >> shift) & 0xF) != UNKNOWN)
                return false;
            var updated = (byte)((old & ~(0xF << shift)) | (distance << shift));
            if (Interlocked.CompareExchange(ref cell, updated, old) == old)
                return true;
        }
    }
}
