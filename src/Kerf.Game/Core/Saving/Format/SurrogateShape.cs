/*
 * Stores Vector2, Vector3 and DateTimeOffset under chosen member names and rebuilds them from
 * those names. TryCreate picks the shape for a type and answers null for other types. Each shape
 * pairs its members, which take the value apart for writing, with a function that reads the same
 * names and types back from the record, so both sides must change together.
 */
using System.Formats.Nrbf;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>A value that is stored under members of its own choosing rather than as its fields.</summary>
sealed class SurrogateShape(Type type, Func<ClassRecord, object> build, params Member[] members) : ClassShape(type)
{
    public static SurrogateShape? TryCreate(Type type) =>
        type == typeof(Vector2) ? SerializationExtendsVector2()
        : type == typeof(Vector3) ? SerializationExtendsVector3()
        : type == typeof(DateTimeOffset) ? DateWithOffset()
        : null;

    protected override IEnumerable<Member> ListMembers() => members;

    protected override object Build(GraphReader reader, ClassRecord record) => build(record);

    static SurrogateShape SerializationExtendsVector2() => new(
        typeof(Vector2),
        record => new Vector2(record.GetSingle("V2x"), record.GetSingle("V2y")),
        Part("V2x", (Vector2 v) => v.X), Part("V2y", (Vector2 v) => v.Y));

    static SurrogateShape SerializationExtendsVector3() => new(
        typeof(Vector3),
        record => new Vector3(record.GetSingle("V3x"), record.GetSingle("V3y"), record.GetSingle("V3z")),
        Part("V3x", (Vector3 v) => v.X), Part("V3y", (Vector3 v) => v.Y), Part("V3z", (Vector3 v) => v.Z));

    /// <summary>
    /// The moment is kept as UTC ticks and the offset as minutes. 12:00 at +03:00 is stored as
    /// 09:00 and 180; reading takes 09:00 at offset zero, and ToOffset turns it back into 12:00 at
    /// +03:00.
    /// </summary>
    static SurrogateShape DateWithOffset() => new(
        typeof(DateTimeOffset),
        record => new DateTimeOffset(record.GetDateTime("DateTime").Ticks, TimeSpan.Zero)
            .ToOffset(TimeSpan.FromMinutes(record.GetInt16("OffsetMinutes"))),
        Part("DateTime", (DateTimeOffset date) => new DateTime(date.UtcTicks)),
        Part("OffsetMinutes", (DateTimeOffset date) => (short)date.TotalOffsetMinutes));

    static Member Part<TWhole, TPart>(string name, Func<TWhole, TPart> get) => new(name, Of(typeof(TPart)), whole => get((TWhole)whole));
}
