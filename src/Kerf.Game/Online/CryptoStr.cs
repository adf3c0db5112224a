namespace Kerf.Game.Online;

/// <summary>The digests that the server's forms carry.</summary>
public static class CryptoStr
{
    /// <summary>MD5 in upper case, of the UTF-8 bytes, so that passwords which differ only outside ASCII still differ.</summary>
    public static string CreateMD5Str(string input) => Singleton.GetMd5Hash(input).ToUpperInvariant();
}
