using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kerf.Game.Core.Localisation;

/// <summary>The names of enumeration members. A member without an <see cref="EnumDisplayTxt"/> goes by its own name.</summary>
public static class DurationExtensions
{
    public static string ToDescription<T>(this T value) where T : struct, Enum =>
        Labels<T>.Of.TryGetValue(Number(value), out var label) ? LangManager.Translate(label) : value.ToString();

    /// <summary>The text key, untranslated.</summary>
    public static string ToDescriptionLabel<T>(this T value) where T : struct, Enum => Labels<T>.Of.GetValueOrDefault(Number(value)) ?? value.ToString();

    /// <summary>
    /// The member's number, without boxing it. The tables are keyed by it, so that every enumeration shares one kind of table: a
    /// table keyed by the enumeration itself has its code made at run time for each one, which cost the first window that named
    /// one of its members milliseconds.
    /// </summary>
    static long Number<T>(T value) where T : struct, Enum => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, short>(ref value),
        4 => Unsafe.As<T, int>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };

    static class Labels<T> where T : struct, Enum
    {
        public static readonly Dictionary<long, string> Of = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(member => member.IsDefined(typeof(EnumDisplayTxt)))
            .ToDictionary(member => Number((T)member.GetValue(null)!), member => member.GetCustomAttribute<EnumDisplayTxt>()!.Text);
    }
}
