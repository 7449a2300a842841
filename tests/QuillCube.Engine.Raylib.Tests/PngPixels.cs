/*
 * Turns a PNG file into RGBA bytes, so that tests can check a screenshot's colours at one position
 * or as a share of an area. Read does the decoding: it walks the chunks, joins and inflates the
 * image data, and undoes the filter of each row. The constructor is private, so instances come
 * from Read, and the indexer and Count then work on the finished pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace QuillCube.Engine.Raylib.Tests;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNG files the app's screenshots are.</summary>
internal sealed class PngPixels
{
    /// <summary>
    /// Four bytes per pixel, row after row from the top, without padding.
    /// </summary>
    readonly byte[] _rgba;

    PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In a picture 540 wide, pixel (2, 1) starts at (540 + 2) * 4 = 2168. x must stay
            // below Width, or the index falls into the next row.
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>The share of pixels in a rectangle (every other pixel sampled) that each test matches.</summary>
    public Dictionary<string, double> Count(int left, int top, int right, int bottom,
        params (string Name, Func<byte, byte, byte, bool> Matches)[] tests)
    {
        var hits = new int[tests.Length];
        var total = 0;
        // Right and bottom are exclusive and clipped to the picture. Steps of 2 both ways sample
        // about a quarter of the pixels.
        for (var y = top; y < Math.Min(bottom, Height); y += 2)
        {
            for (var x = left; x < Math.Min(right, Width); x += 2)
            {
                var (r, g, b) = this[x, y];
                total++;
                for (var i = 0; i < tests.Length; i++)
                {
                    if (tests[i].Matches(r, g, b))
                        hits[i]++;
                }
            }
        }
        // An empty rectangle gives 0 instead of a division by zero. Names must differ, or
        // ToDictionary throws; a pixel may match several tests, so the shares need not add up to
        // 1.
        return tests.Select((test, i) => (test.Name, Share: total == 0 ? 0 : hits[i] / (double)total))
            .ToDictionary(entry => entry.Name, entry => entry.Share);
    }

    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Skips the 8-byte PNG signature.
        for (var at = 8; at < file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                // Byte 8 is the bit depth, 9 the colour type (2 is RGB, 6 is RGBA) and 12 the
                // interlace method.
                if (data[8] != 8 || data[12] != 0 || data[9] is not (2 or 6))
                    throw new InvalidDataException("only 8-bit, non-interlaced RGB or RGBA pictures are read");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several chunks that form one zlib stream, so it is
                // gathered before inflating.
                compressed.Write(data);
            }
            // Length, type and checksum take 4 bytes each: a 13-byte IHDR at 8 puts the next chunk
            // at 33.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by one byte naming its filter.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Holds the decoded row above; the zeros it starts with are what PNG prescribes above the
        // first row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= channels ? row[i - channels] : 0, up = previous[i], upLeft = i >= channels ? previous[i - channels] : 0;
                // Filters add to neighbours already decoded, so bytes are restored in place from
                // left to right. The cast keeps the sum modulo 256: 200 + 100 gives 44.
                row[i] = (byte)(row[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                for (var c = 0; c < 3; c++)
                    rgba[(y * width + x) * 4 + c] = row[x * channels + c];
                rgba[(y * width + x) * 4 + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return new PngPixels(width, height, rgba);
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b, as PNG requires.
        // For 10, 20 and 15 the estimate is 15, so c is chosen.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
