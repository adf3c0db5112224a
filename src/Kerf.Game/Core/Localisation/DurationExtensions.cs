using System.Collections.Frozen;
using System.Reflection;

namespace Kerf.Game.Core.Localisation;

/// <summary>The names of enumeration members. A member without an <see cref="EnumDisplayTxt"/> goes by its own name.</summary>
public static class DurationExtensions
{
    public static string ToDescription<T>(this T value) where T : struct, Enum =>
        Labels<T>.Of.TryGetValue(value, out var label) ? LangManager.Translate(label) : value.ToString();

    /// <summary>The text key, untranslated.</summary>
    public static string ToDescriptionLabel<T>(this T value) where T : struct, Enum => Labels<T>.Of.GetValueOrDefault(value) ?? value.ToString();

    static class Labels<T> where T : struct, Enum
    {
        public static readonly FrozenDictionary<T, string> Of = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(member => member.IsDefined(typeof(EnumDisplayTxt)))
            .ToFrozenDictionary(member => (T)member.GetValue(null)!, member => member.GetCustomAttribute<EnumDisplayTxt>()!.Text);
    }
}
