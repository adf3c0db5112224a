namespace Kerf.Testing;

/// <summary>The device and the player that a <see cref="TestGame"/> starts with.</summary>
public sealed record GameOptions
{
    /// <summary>The time of day, such as "18:59", or a whole date and time, such as "2026-12-31 23:59".</summary>
    public string? At { get; init; }

    /// <summary>The device's language, as two letters.</summary>
    public string Language { get; init; } = "en";

    public int Width { get; init; } = 1920;
    public int Height { get; init; } = 1080;

    /// <summary>Seeds the dice and the device's id. Two players on one server need different ones.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Without this, launching stops at the privacy policy.</summary>
    public bool PolicyAccepted { get; init; } = true;

    /// <summary>The tutorial, its lessons, the hints and the offer to sign in are behind the player.</summary>
    public bool TutorialDone { get; init; } = true;

    /// <summary>A server that other games use too, in place of a built-in one.</summary>
    public HttpMessageHandler? Server { get; init; }

    /// <summary>Runs before the first launch: to lay out files, break the network or expect an error.</summary>
    public Action<TestDevice>? Prepare { get; init; }

    internal DateTime Start => At switch
    {
        null => TestDevice.UsualStart,
        _ when At.Contains('-') => DateTime.Parse(At, CultureInfo.InvariantCulture),
        _ => TestDevice.UsualStart.Date + TimeSpan.Parse(At, CultureInfo.InvariantCulture),
    };
}
