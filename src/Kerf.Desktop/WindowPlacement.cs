using System.Drawing;
using System.Globalization;
using Kerf.Engine.Outside;

namespace Kerf.Desktop;

/// <summary>Where the window stood when the game last closed, so that it comes back there.</summary>
/// <param name="Bounds">
/// The plain window's, in the desktop's units, from its top left corner. A maximised or full-screen window keeps the bounds that
/// it goes back to.
/// </param>
public readonly record struct WindowPlacement(Rectangle Bounds, WindowMode Mode)
{
    const string Key = "desktop.window";

    /// <summary>What was remembered, or null for nothing, or for something that can't be read.</summary>
    public static WindowPlacement? Recall(IPreferences preferences) => Parse(preferences.GetString(Key));

    public void Remember(IPreferences preferences) => preferences.SetString(Key, ToString());

    public static WindowPlacement? Parse(string text)
    {
        if (text.Split(' ') is not [var x, var y, var width, var height, var mode]
            || !int.TryParse(x, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var left)
            || !int.TryParse(y, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var top)
            || !int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || !Enum.TryParse<WindowMode>(mode, ignoreCase: false, out var state) || !Enum.IsDefined(state)
            || w < WindowSize.Smallest.Width || h < WindowSize.Smallest.Height)
            return null;

        return new WindowPlacement(new Rectangle(left, top, w, h), state);
    }

    /// <summary>
    /// The same place if one of these displays still holds the middle of the window, made small enough to fit that display. Null
    /// when none does: the display it was on has gone, and the window opens on the main one at the usual size.
    /// </summary>
    public WindowPlacement? On(IReadOnlyList<Rectangle> displays)
    {
        var middle = new Point(Bounds.Left + Bounds.Width / 2, Bounds.Top + Bounds.Height / 2);
        foreach (var display in displays)
        {
            if (!display.Contains(middle))
                continue;

            var (width, height) = (Math.Min(Bounds.Width, display.Width), Math.Min(Bounds.Height, display.Height));
            var left = Math.Clamp(Bounds.Left, display.Left, display.Right - width);
            var top = Math.Clamp(Bounds.Top, display.Top, display.Bottom - height);
            return this with { Bounds = new Rectangle(left, top, width, height) };
        }

        return null;
    }

    public override string ToString() => FormattableString.Invariant($"{Bounds.X} {Bounds.Y} {Bounds.Width} {Bounds.Height} {Mode}");
}
