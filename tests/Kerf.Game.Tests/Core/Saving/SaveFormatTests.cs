/*
 * Checks that the game's save format agrees with .NET's own, and that a file which is damaged,
 * oversized or of the wrong class is refused. Most tests write the graph from Sample, whose Yard,
 * Tool and Saw hold shared objects, a cycle, nulls and private fields, and then read it back or
 * alter its bytes first. ReferenceSerialiser supplies the other side of the comparison. The last
 * test turns to the game's real saved classes.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Kerf.Game.Core.Saving.Format;

namespace Kerf.Game.Tests.Core.Saving;

public sealed class SaveFormatTests
{
    static readonly Type[] Types = [typeof(Yard), typeof(Tool), typeof(Saw)];
    static readonly SaveFormat Format = new(Types);
    static readonly ReferenceSerialiser Reference = new(Types);

    /// <summary>
    /// The pair false, false is left out, as it would only compare the reference with itself.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AGraphPassesBetweenOurFormatAndDotNets(bool weWrite, bool weRead)
    {
        var file = weWrite ? Format.Write(Sample()) : Reference.Write(Sample());
        // Three stray bytes follow the file for our reader, which must stop at the end of the
        // graph and ignore them.
        var yard = weRead ? Format.Read<Yard>([.. file, 1, 2, 3]) : Reference.Read<Yard>(file);

        var saw = Assert.IsType<Saw>(yard.tools[0]);
        Assert.Equal(("锯 saw", 7, 2.5f, 48, Tool.Edge.Blunt), (saw.name, saw.Serial, saw.Wear, saw.teeth, saw.edge));
        Assert.Equal([saw, null, saw], yard.tools);
        Assert.Same(yard, saw.yard);
        // Tool has no equality of its own, so the lookup succeeds only if the key is the very
        // object in the list and the dictionary was filled by its new hash code.
        Assert.Equal(Tool.Edge.Sharp, yard.edges[saw]);
        Assert.Equal(["a", null, ""], yard.notes[Tool.Edge.Blunt]);
        Assert.Equal([1.5, -2], yard.log);
        Assert.Equal([new Vector2(1.5f, -2)], yard.path);
        Assert.Equal(new Vector3(1, 2, 3), yard.corner);
        // Equality of DateTime ignores the kind, so that is compared separately. EqualsExact does
        // the same for the offset below.
        Assert.Equal((Sample().opened, DateTimeKind.Local), (yard.opened, yard.opened.Kind));
        Assert.True(Sample().visited.EqualsExact(yard.visited));
        Assert.Empty(yard.counts);
        // The text doesn't begin with "constructed", so no initialiser ran, and the count of 3
        // shows that the list was full before the callback.
        Assert.Equal("read, with 3 tools", yard.cache);
    }

    [Fact]
    public void ClassesAreNamedWithoutTheirNamespaceAndVectorsHaveTheirOwnMembers()
    {
        var file = Format.Write(Sample());
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(file));

        // Latin-1 turns each byte into one character, so binary data can be searched as text.
        Assert.DoesNotContain(typeof(Yard).Namespace!, Encoding.Latin1.GetString(file));
        Assert.Equal(["V3x", "V3y", "V3z"], root.GetClassRecord("corner")!.MemberNames);
        Assert.DoesNotContain("cache", root.MemberNames);
    }

    [Fact]
    public void ALaterVersionOfAClassTakesOnlyTheMembersWhoseNameAndTypeStillMatch()
    {
        // The first character is the length of the name: 3 for Saw, and hexadecimal 19, which is
        // 25, for the longer one. Both must change together or the file can't be parsed.
        var file = Renamed(Format.Write(new Saw(7)), "\x03Saw", "\x19SaveFormatTests+Later+Saw");
        var saw = new SaveFormat([typeof(Later.Saw)]).Read<Later.Saw>(file);

        // The member teeth was saved as an int and is now a long, so it is not taken; added is not
        // in the file. Both end at 0 and not at their initial 1, because reading runs no
        // initialisers.
        Assert.Equal(("锯 saw", 0L, 0), (saw.name, saw.teeth, saw.added));
    }

    [Fact]
    public void AFileCanNameOnlySavedClasses()
    {
        var withoutSaws = new SaveFormat([typeof(Yard), typeof(Tool)]);

        // Three refusals: a class missing from the list, a root that is no saved class, and a
        // saved class that isn't the one asked for.
        Assert.Throws<InvalidDataException>(() => withoutSaws.Read<Yard>(Format.Write(Sample())));
        Assert.Throws<InvalidDataException>(() => Format.Read<Yard>(Reference.Write(new Version(1, 0))));
        Assert.Throws<InvalidDataException>(() => Format.Read<Yard>(Format.Write(new Saw(1))));
    }

    [Fact]
    public void ASmallFileCannotExhaustMemoryOrTheStack()
    {
        // Five million nulls take less than 5000 bytes as a run, so the size of a file says little
        // about the memory it asks for.
        var manyNulls = Reference.Write(new Yard { tools = [.. new Tool[5_000_000]] });
        Assert.InRange(manyNulls.Length, 0, 5000);
        Assert.Throws<InvalidDataException>(() => Format.Read<Yard>(manyNulls));
        var manyZeros = DataCompressor.ZipByte2Byte(new byte[SaveFormat.LargestFile + 1]);
        Assert.Throws<InvalidDataException>(() => DataCompressor.UnZipByte2Byte(manyZeros));

        // Each tool holds the one before, so code that recursed per link would go 30,000 calls
        // deep. The outermost has serial 30,000 and its spare 29,999.
        var chain = new Tool(0);
        for (var i = 1; i <= 30_000; i++)
            chain = new Tool(i) { spare = chain };
        Assert.Equal(29_999, Format.Read<Tool>(Format.Write(chain)).spare!.Serial);
    }

    [Fact]
    public void NoChangedByteLoadsAsADifferentGame()
    {
        var file = Format.Write(Sample());
        for (var position = 0; position < file.Length; position++)
        {
            byte[] garbled = [.. file];
            // Flips one bit per byte, moving along with the position: at position 10 it is bit 2,
            // a change of 4. The read must then either throw or give a graph that writes the
            // unharmed file again.
            garbled[position] ^= (byte)(1 << position % 8);
            Yard? loaded = null;
            if (Record.Exception(() => loaded = Format.Read<Yard>(garbled)) is null)
                Assert.Equal(file, Format.Write(loaded!));
        }
    }

    [Fact]
    public void EveryFieldOfEverySavedClassOfTheGameCanBeSaved()
    {
        Assert.Contains(typeof(GameDataManager), SaveFormat.OfGame.SavedClasses);
        Assert.All(SaveFormat.OfGame.SavedClasses, type => Assert.All(((FieldsShape)Shape.Of(type)).FieldShapes, Assert.NotNull));

        // A subclass that lacks the mark would stop every save from the moment the first one is made.
        Assert.DoesNotContain(typeof(GameDataManager).Assembly.GetTypes(), type =>
            type.BaseType?.Assembly == type.Assembly && SaveFormat.IsSavedClass(type.BaseType) && !SaveFormat.IsSavedClass(type));
    }

    /// <summary>The file with a name changed, and without the checksum that would give that away.</summary>
    static byte[] Renamed(byte[] file, string from, string to) =>
        Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(file).Replace("Kerf.Seal.", "Kerf.None.").Replace(from, to, StringComparison.Ordinal));

    static Yard Sample()
    {
        var yard = new Yard
        {
            log = [1.5, -2],
            path = [new(1.5f, -2)],
            corner = new(1, 2, 3),
            opened = new DateTime(2024, 3, 5, 7, 4, 9, 45, DateTimeKind.Local),
            visited = new DateTimeOffset(2024, 3, 5, 7, 0, 0, TimeSpan.FromHours(5.75)),
            notes = { [Tool.Edge.Blunt] = ["a", null, ""] },
        };
        // The saw and the yard refer to each other, so the yard is made first and its lists are
        // filled afterwards.
        var saw = new Saw(7) { yard = yard, edge = Tool.Edge.Blunt };
        yard.tools = [saw, null, saw];
        yard.edges[saw] = Tool.Edge.Sharp;
        return yard;
    }

    static class Later
    {
        [Serializable]
        public sealed class Saw
        {
            public string name = "";
            public long teeth = 1;
            public int added = 1;
        }
    }
}

[Serializable]
public sealed class Yard
{
    public List<Tool?> tools = [];
    public Dictionary<Tool, Tool.Edge> edges = [];
    public Dictionary<Tool.Edge, List<string?>> notes = [];
    public Dictionary<string, int> counts = [];
    public double[] log = [];
    public List<Vector2> path = [];
    public Vector3 corner;
    public DateTime opened;
    public DateTimeOffset visited;
    [NonSerialized] public string cache = "constructed";

    [OnDeserialized]
    void AfterReading(StreamingContext context) => cache += $"read, with {tools.Count} tools";
}

[Serializable]
public class Tool(int serial)
{
    public string name = "锯 saw";
    public Edge edge;
    public Yard? yard;
    public Tool? spare;
    protected float wear = 2.5f;
    readonly int serial = serial;

    /// <summary>
    /// Starts at 1, so an edge that was never set holds 0, which is neither name.
    /// </summary>
    public enum Edge { Sharp = 1, Blunt }

    public int Serial => serial;
    public float Wear => wear;
}

[Serializable]
public sealed class Saw(int serial) : Tool(serial)
{
    public int teeth = 48;
}
