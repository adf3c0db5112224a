using System.Text;

namespace Kerf.Dev.Package;

/// <summary>
/// The resources of Kerf.exe, written as the compiler's resource file: the icon, the version that Explorer and Task Manager show,
/// and the manifest. Given whole, they take the place of those that the build would make up from the project's own name.
/// </summary>
static class WindowsResources
{
    public const string ProgramName = "Kerf", FileName = "Kerf.exe";

    const ushort Icon = 3, IconGroup = 14, Version = 16, Manifest = 24;

    /// <summary>US English, in Unicode: what the version's table of strings is filed under.</summary>
    const ushort English = 0x0409, Unicode = 1200;

    /// <summary>The resources themselves are for any language, as the compiler files them.</summary>
    const ushort Neutral = 0;

    /// <summary>Each image of the icon file becomes a resource of its own, numbered from 1, and the icon's group lists them by number.</summary>
    public static byte[] Build(byte[] ico, string version, string manifest)
    {
        const int IcoHeader = 6, IcoEntry = 16;
        using var file = new MemoryStream();

        // A resource file opens with an empty resource, by which readers know it.
        Append(file, 0, 0, Neutral, []);

        var count = BitConverter.ToUInt16(ico, 4);
        using var group = new MemoryStream();
        using (var writer = new BinaryWriter(group, Encoding.Unicode, leaveOpen: true))
        {
            writer.Write(ico.AsSpan(0, IcoHeader));
            for (var i = 0; i < count; i++)
            {
                var entry = ico.AsSpan(IcoHeader + IcoEntry * i, IcoEntry);
                var (length, offset) = (BitConverter.ToInt32(entry[8..]), BitConverter.ToInt32(entry[12..]));
                Append(file, Icon, (ushort)(i + 1), Neutral, ico.AsSpan(offset, length));

                // The group's entry is the file's, with the image's number in place of its offset.
                writer.Write(entry[..12]);
                writer.Write((ushort)(i + 1));
            }
        }

        Append(file, IconGroup, 1, Neutral, group.ToArray());
        Append(file, Version, 1, Neutral, VersionInfo(version));
        Append(file, Manifest, 1, Neutral, Encoding.UTF8.GetBytes(manifest));
        return file.ToArray();
    }

    /// <summary>The fixed part holds the numbers; Windows shows the strings.</summary>
    static byte[] VersionInfo(string version)
    {
        var number = System.Version.Parse(version);
        var (high, low) = ((uint)(number.Major << 16 | number.Minor), (uint)(Math.Max(number.Build, 0) << 16 | Math.Max(number.Revision, 0)));
        using var fixedPart = new MemoryStream();
        using (var writer = new BinaryWriter(fixedPart))
        {
            writer.Write(0xFEEF04BDu);
            writer.Write(0x00010000u);
            writer.Write(high);
            writer.Write(low);
            writer.Write(high);
            writer.Write(low);
            writer.Write(0x3Fu);
            writer.Write(0u);

            // For 32- and 64-bit Windows, an application.
            writer.Write(0x00040004u);
            writer.Write(1u);
            writer.Write(0u);
            writer.Write(0u);
            writer.Write(0u);
        }

        var full = $"{number.Major}.{number.Minor}.{Math.Max(number.Build, 0)}.{Math.Max(number.Revision, 0)}";
        (string Key, string Value)[] strings =
        [
            ("CompanyName", ProgramName), ("FileDescription", ProgramName), ("FileVersion", full), ("InternalName", ProgramName),
            ("OriginalFilename", FileName), ("ProductName", ProgramName), ("ProductVersion", version),
        ];
        var table = Node(
            $"{English:X4}{Unicode:X4}", [], textual: true,
            [.. strings.Select(text => Node(text.Key, Encoding.Unicode.GetBytes(text.Value + '\0'), textual: true, [], text.Value.Length + 1))]);
        var translation = BitConverter.GetBytes(English).Concat(BitConverter.GetBytes(Unicode)).ToArray();
        return Node("VS_VERSION_INFO", fixedPart.ToArray(), textual: false,
        [
            Node("StringFileInfo", [], textual: true, [table]),
            Node("VarFileInfo", [], textual: true, [Node("Translation", translation, textual: false, [])]),
        ]);
    }

    /// <summary>
    /// One block of the version: its length, its value's length (in characters for text), whether it holds text, its key, then
    /// its value and its children, each from a four-byte boundary.
    /// </summary>
    static byte[] Node(string key, byte[] value, bool textual, byte[][] children, int? valueLength = null)
    {
        using var block = new MemoryStream();
        using var writer = new BinaryWriter(block);
        writer.Write((ushort)0);
        writer.Write((ushort)(valueLength ?? value.Length));
        writer.Write((ushort)(textual ? 1 : 0));
        writer.Write(Encoding.Unicode.GetBytes(key + '\0'));
        foreach (var part in children.Prepend(value).Where(part => part.Length > 0))
        {
            Pad(block);
            writer.Write(part);
        }

        writer.Flush();
        var bytes = block.ToArray();
        BitConverter.TryWriteBytes(bytes.AsSpan(0, 2), (ushort)bytes.Length);
        return bytes;
    }

    /// <summary>A header that names the resource by type and number, then its data, then padding to four bytes.</summary>
    static void Append(Stream file, ushort type, ushort name, ushort language, ReadOnlySpan<byte> data)
    {
        const int HeaderSize = 32;
        using var writer = new BinaryWriter(file, Encoding.Unicode, leaveOpen: true);
        writer.Write(data.Length);
        writer.Write(HeaderSize);
        writer.Write((ushort)0xFFFF);
        writer.Write(type);
        writer.Write((ushort)0xFFFF);
        writer.Write(name);
        writer.Write(0u);

        // Movable, pure and discardable, as the resource compiler marks them.
        writer.Write((ushort)(type == 0 ? 0 : 0x1030));
        writer.Write(language);
        writer.Write(0u);
        writer.Write(0u);
        writer.Write(data);
        writer.Flush();
        Pad(file);
    }

    static void Pad(Stream stream)
    {
        while (stream.Position % 4 != 0)
            stream.WriteByte(0);
    }
}
