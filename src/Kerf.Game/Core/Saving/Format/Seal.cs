using System.Buffers.Binary;
using System.Text;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>
/// A checksum for a format that has none: without it, a flipped bit in a number or a member's name would load as a good game.
/// It is spelt in the name of a library that no record uses, so other readers pass over it, and files without one still load.
/// </summary>
static class Seal
{
    public const int LibraryId = 2;
    public const string Blank = Mark + "0000000000000000";

    const string Mark = "Kerf.Seal.";

    /// <summary>Past the header, and the library record's type, id and length of name.</summary>
    const int NameStart = 17 + 1 + 4 + 1;

    const int LengthDigits = 8;

    static int BodyStart => NameStart + Blank.Length;

    public static byte[] Apply(byte[] file)
    {
        Encoding.ASCII.GetBytes(NameFor(file.AsSpan(BodyStart)), file.AsSpan(NameStart));
        return file;
    }

    public static bool IsBroken(ReadOnlySpan<byte> file)
    {
        if (file.Length < BodyStart)
            return false;

        var name = Encoding.ASCII.GetString(file[NameStart..BodyStart]);
        if (!name.StartsWith(Mark, StringComparison.Ordinal))
            return false;

        var body = file[BodyStart..];
        return !uint.TryParse(name.AsSpan(Mark.Length, LengthDigits), NumberStyles.AllowHexSpecifier, null, out var length)
            || length > body.Length
            || name != NameFor(body[..(int)length]);
    }

    static string NameFor(ReadOnlySpan<byte> body)
    {
        var sum = uint.MaxValue;
        var rest = body;
        for (; rest.Length >= sizeof(ulong); rest = rest[sizeof(ulong)..])
            sum = BitOperations.Crc32C(sum, BinaryPrimitives.ReadUInt64LittleEndian(rest));

        foreach (var each in rest)
            sum = BitOperations.Crc32C(sum, each);

        return $"{Mark}{body.Length:x8}{~sum:x8}";
    }
}
