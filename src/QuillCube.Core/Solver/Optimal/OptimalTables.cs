using System.Buffers.Binary;
using System.Runtime.InteropServices;
using QuillCube.Core.Diagnostics;

namespace QuillCube.Core.Solver.Optimal;

/// <summary>
/// The optimal search's lower bounds: the exact number of moves that orient every edge and corner and bring the
/// middle-slice edges into their slice (the cube's first-phase coordinate, its 16 up–down symmetries folded:
/// 64 430 classes × 2 187 twists), and the exact number of moves that solve the corners alone (40 320 × 2 187),
/// 4 bits an entry (about 115 MB). Built by breadth-first search over all threads, or read from the file a build
/// wrote; a file that does not read back whole and with its checksum is built again.
/// </summary>
public sealed class OptimalTables
{
    const string FILE_NAME = "optimal-tables.bin";
    const ulong MAGIC = 0x3142_4154_5450_4F51; // "QOPTTAB1"
    const int HEADER_BYTES = 32;

    internal readonly OptimalCoordinates Coordinates;
    internal readonly NibbleTable FirstPhase;
    internal readonly NibbleTable Corners;

    OptimalTables(OptimalCoordinates coordinates, NibbleTable firstPhase, NibbleTable corners)
    {
        Coordinates = coordinates;
        FirstPhase = firstPhase;
        Corners = corners;
    }

    /// <summary>Bytes the two distance tables hold.</summary>
    public long TableBytes => FirstPhase.Bytes.LongLength + Corners.Bytes.LongLength;

    /// <summary>Whether the tables came from the file rather than a build.</summary>
    public bool Loaded { get; private set; }

    /// <summary>
    /// The tables from <paramref name="folder"/>'s file when it is whole, else built (progress 0–1 as the build
    /// goes) and, with a folder, written there atomically for the next start.
    /// </summary>
    public static OptimalTables LoadOrBuild(string? folder, IProgress<double>? progress, CancellationToken cancel)
    {
        var coordinates = new OptimalCoordinates();
        var firstLength = (long)coordinates.ClassCount * OptimalCoordinates.TWISTS;
        const long CORNER_LENGTH = (long)OptimalCoordinates.CPERMS * OptimalCoordinates.TWISTS;
        var path = folder is null ? null : Path.Combine(folder, FILE_NAME);
        if (path is not null && TryRead(path, firstLength, CORNER_LENGTH) is { } read)
        {
            progress?.Report(1.0);
            return new OptimalTables(coordinates, read.First, read.Corners) { Loaded = true };
        }
        var tables = new OptimalTables(coordinates, new NibbleTable(firstLength), new NibbleTable(CORNER_LENGTH));
        tables.Build(progress, cancel);
        if (path is not null)
            tables.TryWrite(path);
        return tables;
    }

    void Build(IProgress<double>? progress, CancellationToken cancel)
    {
        var c = Coordinates;
        // Passes are weighted by the entries they scan: the first-phase table is 1.6 times the corners'.
        var firstShare = FirstPhase.Length / (double)(FirstPhase.Length + Corners.Length);
        var firstNeighbours = new DistanceBuild.Neighbours(c.ClassCount, (cls, moves) =>
        {
            var raw = c.ClassRepresentative[cls];
            var slice = raw / OptimalCoordinates.FLIPS;
            var flip = raw % OptimalCoordinates.FLIPS;
            for (var m = 0; m < OptimalCoordinates.MOVES; m++)
                moves[m] = c.FlipSliceClass[c.SliceMove[slice * OptimalCoordinates.MOVES + m] * OptimalCoordinates.FLIPS + c.FlipMove[flip * OptimalCoordinates.MOVES + m]];
        }, c.ClassStabilizer);
        var solvedFirst = c.FlipSliceClass[0] >> 4;
        DistanceBuild.Run(FirstPhase, firstNeighbours, c, (long)solvedFirst * OptimalCoordinates.TWISTS,
            p => progress?.Report(p * firstShare), cancel);
        var cornerNeighbours = new DistanceBuild.Neighbours(OptimalCoordinates.CPERMS, (cperm, moves) =>
        {
            for (var m = 0; m < OptimalCoordinates.MOVES; m++)
                moves[m] = c.CPermMove[cperm * OptimalCoordinates.MOVES + m] << 4;
        }, null);
        DistanceBuild.Run(Corners, cornerNeighbours, c, 0, p => progress?.Report(firstShare + p * (1 - firstShare)), cancel);
    }

    static (NibbleTable First, NibbleTable Corners)? TryRead(string path, long firstLength, long cornerLength)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            using var file = File.OpenRead(path);
            var header = new byte[HEADER_BYTES];
            file.ReadExactly(header);
            var first = new byte[(firstLength + 1) / 2];
            var corners = new byte[(cornerLength + 1) / 2];
            if (BinaryPrimitives.ReadUInt64LittleEndian(header) != MAGIC
                || BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(8)) != first.LongLength
                || BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(16)) != corners.LongLength
                || file.Length != HEADER_BYTES + first.LongLength + corners.LongLength)
                return Damaged(path, "its header does not fit");
            file.ReadExactly(first);
            file.ReadExactly(corners);
            if (BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(24)) != Checksum(first, corners))
                return Damaged(path, "its checksum does not match");
            return (new NibbleTable(firstLength, first), new NibbleTable(cornerLength, corners));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, e.Message);
        }
    }

    static (NibbleTable, NibbleTable)? Damaged(string path, string why)
    {
        CoreLog.Warning($"The optimal search's table file {path} is damaged ({why}); it is built again.");
        return null;
    }

    void TryWrite(string path)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var header = new byte[HEADER_BYTES];
            BinaryPrimitives.WriteUInt64LittleEndian(header, MAGIC);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(8), FirstPhase.Bytes.LongLength);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(16), Corners.Bytes.LongLength);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(24), Checksum(FirstPhase.Bytes, Corners.Bytes));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(FirstPhase.Bytes);
                file.Write(Corners.Bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CoreLog.Warning($"The optimal search's tables could not be written to {path}: {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                CoreLog.Warning($"The unfinished table file {temporary} stays: {cleanup.Message}");
            }
        }
    }

    static ulong Checksum(byte[] first, byte[] corners)
    {
        var hash = 0x9E37_79B9_7F4A_7C15UL;
        foreach (var bytes in new[] { first, corners })
        {
            var words = MemoryMarshal.Cast<byte, ulong>(bytes.AsSpan(0, bytes.Length & ~7));
            foreach (var word in words)
                hash = (hash ^ word) * 0x100_0000_01B3UL + 0x2545F491;
            for (var i = bytes.Length & ~7; i < bytes.Length; i++)
                hash = (hash ^ bytes[i]) * 0x100_0000_01B3UL;
        }
        return hash;
    }
}
