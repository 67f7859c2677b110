/*
 * Turns a screenshot file into one 0xRRGGBB number per pixel, row by row from the top, so a test
 * finds (x, y) at index y * width + x. Read walks the chunks, takes size and channel count from
 * IHDR and gathers the IDAT data. It then inflates that data and hands it to Unfilter, which
 * rebuilds each row from the one above with Paeth's help.
 */
using System.IO.Compression;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA PNG (what raylib writes), enough to judge a screenshot.</summary>
public static class PngPixels
{
    public static (int Width, int Height, uint[] Pixels) Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Skips the 8-byte PNG signature.
        var pos = 8;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            var len = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = pos + 8;
            if (type == "IHDR")
            {
                width = (bytes[data] << 24) | (bytes[data + 1] << 16) | (bytes[data + 2] << 8) | bytes[data + 3];
                height = (bytes[data + 4] << 24) | (bytes[data + 5] << 16) | (bytes[data + 6] << 8) | bytes[data + 7];
                if (bytes[data + 8] != 8) throw new InvalidDataException("only 8-bit PNGs are read");
                channels = bytes[data + 9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("only RGB and RGBA PNGs are read") };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks form a single zlib stream, so they are joined before inflating.
                idat.Write(bytes, data, len);
            }
            // The 4 bytes are the chunk's CRC, which is not checked: a 13-byte IHDR at 8 has its
            // data at 16 and the next chunk at 33.
            pos = data + len + 4;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        // Starts as zeros, which stand for the row above the first one.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte, hence stride + 1.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are already decoded bytes, one whole pixel to the left, or 0 at the
                // row's start.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                cur[i] = (byte)(cur[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            // Alpha is dropped, so RGB and RGBA files give the same numbers.
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (uint)(cur[x * bpp] << 16 | cur[x * bpp + 1] << 8 | cur[x * bpp + 2]);
            (prev, cur) = (cur, prev);
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and b is nearest; ties go to a, then b.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
