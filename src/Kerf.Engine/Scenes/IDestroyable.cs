using System.Diagnostics.CodeAnalysis;

namespace Kerf.Engine.Scenes;

/// <summary>A scene object or a component. A reference to one can outlive it; calls on it are then harmless.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>Lets a destroyed thing read as absent.</summary>
public static class Destroyables
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    public static T? IfExists<T>(this T? thing) where T : class, IDestroyable => thing.Exists() ? thing : null;
}
