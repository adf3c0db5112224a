/*
 * Finds and measures scene objects, parses colours and sets the clipboard, through static helpers
 * that share no state; both lookups may return null, so callers must test the result.
 */
namespace Kerf.Game.Core;

public sealed partial class Singleton
{
    public static T? FindFirstObjectOfType<T>() where T : Component => Scene.Find<T>();

    /// <summary>The last with this tag among the object and its active descendants.</summary>
    public static SceneObject? FindChildWithTag(SceneObject parent, string tag)
    {
        var found = parent.SelfAndDescendants().LastOrDefault(each => each.Tag == tag);
        if (found is null)
            DebugZarv.LogError($"Не найден дочерний компонент по тегу {tag}");

        return found;
    }

    /// <summary>Reads RRGGBBAA, with or without "#" or "0x" in front.</summary>
    public static Color ParseHexStringColor(string text)
    {
        var digits = text.AsSpan(text.StartsWith('#') ? 1 : 0);
        if (digits.StartsWith("0x"))
            digits = digits[2..];

        if (digits.Length != 8)
            DebugZarv.LogError($"{digits} is not a valid color string.");

        // The first pair of digits lands in the top byte, so shifts by 24, 16, 8 and 0 take out
        // red, green, blue and alpha: "#FF8000C0" gives 255, 128, 0 and 192.
        var rgba = uint.Parse(digits[..8], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    /// <summary>
    /// Without a renderer or a sprite the size is zero, not an error.
    /// </summary>
    public static Vector2 GetSpriteSize(SceneObject target) => (target.Find<SpriteRenderer>()?.Sprite?.WorldSize ?? default) * target.Scale;

    public static Vector2 GetRectTrasformSize(SceneObject target) => target.Size * target.Scale;

    public static void CopyToClipboard(Text text) => Run.Shell.Clipboard = text.Value;
}
