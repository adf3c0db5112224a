using System.Globalization;

namespace Kerf.Engine.Widgets;

/// <summary>One line of text with a caret and a selection: the part of a <see cref="TextField"/> that is not on the screen.</summary>
sealed class TextEditor
{
    public string Value { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The selection's other end; equal to the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public string Selection => Value[Start..End];

    /// <summary>Every place where the caret can stand: never inside a character of several code units.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Value), Value.Length];

    public void MoveTo(int position, bool selecting)
    {
        Caret = position;
        if (!selecting)
            Mark = position;
    }

    public void Step(int direction, bool selecting)
    {
        if (Caret != Mark && !selecting)
            MoveTo(direction < 0 ? Start : End, selecting);
        else
            MoveTo(direction < 0 ? Stops.LastOrDefault(stop => stop < Caret) : Stops.FirstOrDefault(stop => stop > Caret, Caret), selecting);
    }

    public void SelectAll() => (Mark, Caret) = (0, Value.Length);

    /// <summary>Deletes the selection, or else the character on one side of the caret.</summary>
    public void Delete(int direction)
    {
        if (Caret == Mark)
            Step(direction, selecting: true);

        Insert("", 0);
    }

    /// <summary>Replaces the selection with as much of the text as fits. A limit of 0 is none.</summary>
    public void Insert(string text, int limit)
    {
        text = string.Concat(text.Where(character => !char.IsControl(character)));
        var room = limit > 0 ? Math.Max(0, limit - (Value.Length - (End - Start))) : int.MaxValue;
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(stop => stop <= room)];

        var start = Start;
        Value = Value[..start] + text + Value[End..];
        MoveTo(start + text.Length, selecting: false);
    }
}
