using System.Formats.Nrbf;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>A named member of a class record, and how to get its value from an object.</summary>
sealed record Member(string Name, Shape Shape, Func<object, object?> Get);

/// <summary>Anything that is written as a record of named members.</summary>
abstract class ClassShape(Type type) : Shape(type)
{
    readonly bool isValue = type.IsValueType;

    // Both wait until they are needed, because a class may have members of its own type.
    protected Member[] Members => field ??= [.. ListMembers()];

    byte[] Declaration => field ??= Encode(DeclareMembers);

    public override void Write(GraphWriter writer, object? value)
    {
        // A value is written in place. Nothing refers to it, which its negative id shows.
        if (isValue)
            WriteRecord(writer, value!, -writer.NewId());
        else
            writer.WriteReference(value);
    }

    public override void WriteRecord(GraphWriter writer, object value, int id)
    {
        var declaredBy = writer.FirstRecordOf(this, id);
        if (declaredBy == id)
        {
            writer.Begin(IsSystem ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes, id);
            writer.WriteBytes(Declaration);
        }
        else
        {
            writer.Begin(RecordType.ClassWithId, id);
            writer.WriteBytesOf(declaredBy);
        }

        WriteMembers(writer, value);
    }

    public override object Read(GraphReader reader, object stored) =>
        stored is ClassRecord record && reader.BareNameOf(record) == BareTypeName
            ? reader.Recall(record, Type) ?? Build(reader, record)
            : Mismatch;

    protected string BareTypeName => field ??= BareName(Name);

    protected abstract IEnumerable<Member> ListMembers();

    /// <summary>Makes the value of a record that has this shape's name.</summary>
    protected abstract object Build(GraphReader reader, ClassRecord record);

    protected virtual void WriteMembers(GraphWriter writer, object value)
    {
        foreach (var member in Members)
            member.Shape.Write(writer, member.Get(value));
    }

    void DeclareMembers(BinaryWriter output)
    {
        output.Write(Name);
        output.Write(Members.Length);
        Array.ForEach(Members, member => output.Write(member.Name));
        Array.ForEach(Members, member => output.Write((byte)member.Shape.BinaryType));
        Array.ForEach(Members, member => member.Shape.Declare(output));
        if (!IsSystem)
            output.Write(GameLibraryId);
    }
}
