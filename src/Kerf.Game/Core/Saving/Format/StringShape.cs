/*
 * Stores a string as the format's own string type, with nothing more to declare; reading a value
 * that isn't a string gives Mismatch.
 */
namespace Kerf.Game.Core.Saving.Format;

/// <summary>A text.</summary>
sealed class StringShape() : Shape(typeof(string))
{
    public override BinaryType BinaryType => BinaryType.String;

    public override void Declare(BinaryWriter output) { }

    public override void Write(GraphWriter writer, object? value) => writer.WriteString((string?)value);

    public override object Read(GraphReader reader, object stored) => stored as string ?? Mismatch;
}
