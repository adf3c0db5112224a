namespace Kerf.Game.Online;

/// <summary>The addresses that the game will talk to.</summary>
public static class ServerAddress
{
    // No name under .invalid ever resolves, so a request for the built-in server can't leave the machine by mistake.
    public const string BuiltIn = "https://built-in.invalid/";
    public const string BuiltInReserve = "https://reserve.built-in.invalid/";

    public static bool IsBuiltIn(Uri address) => address.Host.EndsWith("built-in.invalid", StringComparison.Ordinal);

    /// <summary>The address with its closing slash; null unless it is HTTPS, or HTTP to this machine.</summary>
    public static string? Accept(string? text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address is not { Query: "", Fragment: "" })
            return null;

        var isSafe = address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp && address.IsLoopback;
        return isSafe ? address.AbsoluteUri.TrimEnd('/') + "/" : null;
    }
}
