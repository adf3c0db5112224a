namespace Kerf.Game.Core.Saving.Format;

/// <summary>The first byte of each kind of record that a save holds, as [MS-NRBF] numbers them.</summary>
enum RecordType : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    String = 6,
    BinaryArray = 7,
    Reference = 9,
    Null = 10,
    MessageEnd = 11,
    Library = 12,
    PrimitiveArray = 15,
    StringArray = 17,
}

/// <summary>How [MS-NRBF] declares the type of a member or of an array's elements.</summary>
enum BinaryType : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, StringArray = 6, PrimitiveArray = 7 }

enum PrimitiveType : byte { Boolean = 1, Byte = 2, Double = 6, Int16 = 7, Int32 = 8, Int64 = 9, Single = 11, TimeSpan = 12, DateTime = 13 }
