/*
 * Packs and unpacks byte arrays in memory by running a DeflateStream over a MemoryStream;
 * unpacking goes buffer by buffer, so that its output can be limited.
 */
using System.IO.Compression;

namespace Kerf.Game.Core.Saving;

/// <summary>Raw DEFLATE, without header or checksum.</summary>
public static class DataCompressor
{
    const int BufferSize = 4096;

    public static byte[] ZipByte2Byte(byte[] bytes)
    {
        var zipped = new MemoryStream();
        // Disposing the deflater writes out what it still holds, so this has to end before ToArray
        // is called.
        using (var deflater = new DeflateStream(zipped, CompressionLevel.Optimal))
            deflater.Write(bytes);

        return zipped.ToArray();
    }

    /// <summary>Throws rather than inflate to more than <see cref="SaveFormat.LargestFile"/>.</summary>
    public static byte[] UnZipByte2Byte(byte[] zipped)
    {
        using var inflater = new DeflateStream(new MemoryStream(zipped), CompressionMode.Decompress);
        var bytes = new MemoryStream();
        Span<byte> buffer = stackalloc byte[BufferSize];
        while (inflater.Read(buffer) is > 0 and var count)
        {
            // Checked before the write, so bytes never grows past the limit.
            if (bytes.Length + count > SaveFormat.LargestFile)
                throw new InvalidDataException("The data inflates to more than any saved game.");

            bytes.Write(buffer[..count]);
        }

        return bytes.ToArray();
    }
}
