namespace Kerf.Game.Core;

public sealed partial class Singleton
{
    public const string NEXT_LINE_EMAIL_BODY_SYM = "%0D%0A";
    public const AppBranch appBranch = AppBranch.Main;

    const string SupportSubject = "LBLY0286";
    const string AndroidApiMark = "API-";
    const int AndroidApiDigits = 2, AndroidVersionColumn = 11;

    public enum AppBranch { Main, Amazon, OVU }

    public enum AppStore { NotSpecified, AppleAppStore, GooglePlay, AmazonAppStore, OVU }

    /// <summary>The tag that reports carry.</summary>
    public enum MVPlatform { None, Apple, GooglePlay, Amazon, OVU }

    public static MVPlatform Platform => MVPlatform.None;

    public static string SUPPORT_EMAIL => RemoteConfigManager.Instance.SupportEmail;

    /// <summary>The game ships with an address under .example, where no mail is ever delivered.</summary>
    public static bool HasSupportAddress => SUPPORT_EMAIL is { Length: > 0 } address && !address.EndsWith(".example", StringComparison.Ordinal);

    /// <summary>Empty anywhere but on Android.</summary>
    public static string AndroidApiLvl =>
        Run.Device.OperatingSystem.Split(AndroidApiMark) is [_, { Length: >= AndroidApiDigits } rest, ..] ? rest[..AndroidApiDigits] : "";

    public static int GetAndroidVersion()
    {
        var digits = Run.Device.OperatingSystem.Skip(AndroidVersionColumn).TakeWhile(char.IsAsciiDigit).ToArray();
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var version) ? version : 0;
    }

    public static string GetPlatformName() => OperatingSystem.IsAndroid() ? "Android" : OperatingSystem.IsIOS() ? "iOS" : "";

    public static bool IsGooglePlayStoreSelected() => false;

    public static bool IsOVUStoreSelected() => true;

    public static AppStore GetIAPStore() => AppStore.NotSpecified;

    public static string BuildRequestURL(string scriptName) => RemoteConfigManager.Instance.ServerNameURL + scriptName;

    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    /// <summary>
    /// Opens the player's mail program on a message to support. Where there is no address to write to, or no program to
    /// write with, the player is shown the address and the message to copy instead.
    /// </summary>
    /// <param name="body">Already escaped, its lines joined by <see cref="NEXT_LINE_EMAIL_BODY_SYM"/>.</param>
    public static void SendSupportEmail(string body)
    {
        var subject = $"{LangManager.Translate(SupportSubject)} {GetPlatformName()}";
        if (HasSupportAddress && Run.Shell.OpenLink($"mailto:{SUPPORT_EMAIL}?subject={MyEscapeURL(subject)}&body={body}"))
            return;

        SupportMailWindow.Instance.Show(HasSupportAddress ? SUPPORT_EMAIL : "", subject.TrimEnd(), Uri.UnescapeDataString(body).Trim('\r', '\n'));
    }
}
