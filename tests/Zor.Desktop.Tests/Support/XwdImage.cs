/*
 * Turns the bytes of an X window dump into pixels that tests can look up singly or save as a
 * picture. Read checks the header, finds where the pixel rows begin and passes each pixel through
 * Channel, so that one packed layout results whatever colour masks the dump uses. At and SavePng
 * work from that array alone. A short or unsupported dump is reported as InvalidDataException, the
 * type on which XvfbScreen.Read tries again.
 */
using System.Buffers.Binary;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// A screen picture read from an X window dump, such as the live screen file a virtual X server
/// keeps with -fbdir. Only the 24-bit-colour, 32-bits-per-pixel true-colour form is read.
/// </summary>
public sealed class XwdImage
{
    private const int HeaderFields = 25;
    private const int ColourEntrySize = 12;
    private const int ZPixmap = 2;

    /// <summary>
    /// One 0xRRGGBB value per pixel, top row first, with no padding between rows.
    /// </summary>
    private readonly uint[] _pixels;

    private XwdImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads a dump; the header is big-endian, the pixels in the byte order the header names.</summary>
    public static XwdImage Read(byte[] data)
    {
        if (data.Length < HeaderFields * 4)
        {
            throw new InvalidDataException($"An X window dump has a header of {HeaderFields * 4} bytes, this file has {data.Length}");
        }

        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4, 4));
        int headerSize = (int)Field(0);
        int format = (int)Field(2);
        int width = (int)Field(4);
        int height = (int)Field(5);
        bool lsbFirst = Field(7) == 0;
        int bitsPerPixel = (int)Field(11);
        int bytesPerLine = (int)Field(12);
        uint redMask = Field(14);
        uint greenMask = Field(15);
        uint blueMask = Field(16);
        int colours = (int)Field(19);
        if (format != ZPixmap || bitsPerPixel != 32)
        {
            throw new InvalidDataException($"Only 32-bit Z pixmaps are read, not format {format} at {bitsPerPixel} bits");
        }

        // The colour table lies between the header and the pixels: 256 entries after a 160-byte
        // header put the first pixel at 160 + 3072 = 3232.
        int start = headerSize + (colours * ColourEntrySize);
        // The product is taken as a long so that a damaged header can't overflow it into a small
        // number that passes.
        if (start + ((long)bytesPerLine * height) > data.Length)
        {
            throw new InvalidDataException($"The dump of {width} x {height} is cut short at {data.Length} bytes");
        }

        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Rows are bytesPerLine apart, which is more than width * 4 when the dump pads
                // them.
                ReadOnlySpan<byte> raw = data.AsSpan(start + (y * bytesPerLine) + (x * 4), 4);
                uint value = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(raw) : BinaryPrimitives.ReadUInt32BigEndian(raw);
                pixels[(y * width) + x] = (Channel(value, redMask) << 16) | (Channel(value, greenMask) << 8) | Channel(value, blueMask);
            }
        }

        return new XwdImage(width, height, pixels);
    }

    /// <summary>The colour at a screen point, counted from the top-left as X counts.</summary>
    public Color At(int x, int y)
    {
        uint rgb = _pixels[(y * Width) + x];
        return new Color((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)255);
    }

    /// <summary>Writes a rectangle of the screen as a PNG.</summary>
    public unsafe void SavePng(string path, int left, int top, int width, int height)
    {
        var rgba = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                rgba[(y * width) + x] = At(left + x, top + y);
            }
        }

        // The image borrows the array's memory, so the array stays pinned until ExportImage
        // returns.
        fixed (Color* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!ExportImage(image, path))
            {
                throw new IOException($"The screenshot {path} can't be written");
            }
        }
    }

    /// <summary>
    /// Moves the masked bits down to bit 0 and stretches them to 0-255: mask 0xF800 has shift 11
    /// and max 31, so a channel of 16 becomes 16 * 255 / 31 = 131.
    /// </summary>
    private static uint Channel(uint value, uint mask)
    {
        // An empty mask would leave max at 0 and make the division below fail.
        if (mask == 0)
        {
            return 0;
        }

        int shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        uint channel = (value & mask) >> shift;
        uint max = mask >> shift;
        return max == 255 ? channel : channel * 255 / max;
    }
}
