using System.Buffers.Binary;
using Kerf.Art;
using Kerf.Desktop;
using SkiaSharp;

namespace Kerf.Dev.Package;

/// <summary>The window's icon, drawn again at the sizes each system keeps in its own kind of file.</summary>
static class IconFiles
{
    /// <summary>What a desktop entry points at on Linux.</summary>
    public const int PngSide = 256;

    /// <summary>The sizes that Windows asks for in lists, on the taskbar and in large views. 0 in an entry's size byte means 256.</summary>
    static readonly int[] IcoSides = [16, 24, 32, 48, 64, 256];

    /// <summary>Each size that macOS stores as PNG, by the four letters that name it.</summary>
    static readonly (string Type, int Side)[] IcnsEntries =
    [
        ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Png(int side = PngSide)
    {
        using var bitmap = GameWindow.DrawIcon(Icons.App, side);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A directory of PNG images, which Windows has read since Vista.</summary>
    public static byte[] Ico()
    {
        const int HeaderSize = 6, EntrySize = 16;
        var images = Array.ConvertAll(IcoSides, side => Png(side));
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Length);

        var offset = HeaderSize + EntrySize * images.Length;
        for (var i = 0; i < images.Length; offset += images[i].Length, i++)
        {
            writer.Write((byte)(IcoSides[i] % 256));
            writer.Write((byte)(IcoSides[i] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
        }

        Array.ForEach(images, writer.Write);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>Big-endian throughout: a header, then each image with its type and its length, both counting the eight bytes before it.</summary>
    public static byte[] Icns()
    {
        const int HeaderSize = 8;
        var images = Array.ConvertAll(IcnsEntries, entry => Png(entry.Side));
        var file = new byte[HeaderSize + images.Sum(image => HeaderSize + image.Length)];
        Header(file, "icns", file.Length);

        var at = HeaderSize;
        for (var i = 0; i < images.Length; at += HeaderSize + images[i].Length, i++)
        {
            Header(file.AsSpan(at), IcnsEntries[i].Type, HeaderSize + images[i].Length);
            images[i].CopyTo(file, at + HeaderSize);
        }

        return file;

        static void Header(Span<byte> at, string type, int length)
        {
            System.Text.Encoding.ASCII.GetBytes(type, at);
            BinaryPrimitives.WriteInt32BigEndian(at[4..], length);
        }
    }
}
