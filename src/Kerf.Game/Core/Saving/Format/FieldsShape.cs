using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>A saved class, an enumeration or a pair: its members are its fields, its own first and then those it inherits.</summary>
sealed class FieldsShape : ClassShape
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly FieldInfo[] fields;
    readonly MethodInfo[] afterReading;
    Action<GraphWriter, object>? writeFields;

    public FieldsShape(Type type) : base(type)
    {
        var lineage = new List<Type>();
        for (var each = type; each is not null; each = each.BaseType)
            lineage.Add(each);

        fields = [.. lineage.SelectMany(each => each.GetFields(Declared)).Where(each => !each.IsDefined(typeof(NonSerializedAttribute)))];
        lineage.Reverse();
        afterReading = [.. lineage.SelectMany(each => each.GetMethods(Declared)).Where(each => each.IsDefined(typeof(OnDeserializedAttribute)))];
    }

    /// <summary>The shapes of its fields; this throws for a field that can't be saved.</summary>
    public IEnumerable<Shape> FieldShapes => Members.Select(member => member.Shape);

    public override object Read(GraphReader reader, object stored)
    {
        if (Type.IsValueType || stored is not ClassRecord record)
            return base.Read(reader, stored);

        var actual = reader.SavedClassOf(record);
        return Type.IsAssignableFrom(actual.Type) ? reader.Recall(record, Type) ?? actual.Build(reader, record) : Mismatch;
    }

    /// <summary>A member that is absent, or of another type, leaves its field at zero.</summary>
    public void Fill(GraphReader reader, ClassRecord record, object target)
    {
        var members = Members;
        for (var i = 0; i < fields.Length; i++)
        {
            var stored = StoredName(record, i) is { } name ? record.GetRawValue(name) : null;
            if (stored is not null && members[i].Shape.Read(reader, stored) is var value && value != Mismatch)
                fields[i].SetValue(target, value);
        }
    }

    public void TellItWasRead(object target)
    {
        foreach (var hook in afterReading)
            hook.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [default(StreamingContext)], null);
    }

    protected override IEnumerable<Member> ListMembers() => fields.Select(each =>
        new Member(each.IsPrivate && each.DeclaringType != Type ? InheritedName(each) : each.Name, Of(each.FieldType), each.GetValue));

    protected override void WriteMembers(GraphWriter writer, object value) =>
        (writeFields ??= FieldWriter.Compile(Type, fields, [.. FieldShapes]))(writer, value);

    protected override object Build(GraphReader reader, ClassRecord record)
    {
        var target = RuntimeHelpers.GetUninitializedObject(Type);
        if (Type.IsValueType)
            Fill(reader, record, target);
        else
            reader.FillLater(this, record, reader.Remember(record, target));

        return target;
    }

    static string InheritedName(FieldInfo inherited) => $"{inherited.DeclaringType!.Name}+{inherited.Name}";

    // An inherited field's name in the file depends on whether it was private then, which must not matter to a later version.
    string? StoredName(ClassRecord record, int index)
    {
        var (name, info) = (Members[index].Name, fields[index]);
        if (record.HasMember(name))
            return name;

        var otherName = name == info.Name ? InheritedName(info) : info.Name;
        return record.HasMember(otherName) ? otherName : null;
    }
}
