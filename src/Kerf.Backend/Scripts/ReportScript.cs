using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kerf.Backend.Scripts;

/// <summary>A script that files what it is sent for the operator to read. Only the latest reports are kept, and no secrets.</summary>
/// <param name="required">The fields without which it is no report of this kind.</param>
abstract partial class ReportScript(string name, params string[] required) : Script
{
    const int MostReports = 1000, LongestReport = 4000, LongestCut = LongestReport + 64;

    public override string Name => name;

    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS reports (id INTEGER PRIMARY KEY, received TEXT NOT NULL, script TEXT NOT NULL, fields TEXT NOT NULL)";

    public override string Answer(Request request)
    {
        foreach (var each in required)
            request.Form.Text(each);

        // Beyond what is kept, a field is cut before it is looked at, with room for an id that would straddle the cut.
        var text = string.Join('\n', request.Form.Fields.Select(field =>
            $"{field.Key}: {Printable(field.Key, field.Key == "SavedData" ? field.Value : field.Value[..Math.Min(field.Value.Length, LongestCut)])}"));
        var kept = text[..Math.Min(text.Length, LongestReport)];
        request.Database.Execute($"INSERT INTO reports (received, script, fields) VALUES ({request.Time.GetUtcNow()}, {Name}, {kept})");
        request.Database.Execute($"DELETE FROM reports WHERE id <= last_insert_rowid() - {MostReports}");
        return "OK";
    }

    static string Printable(string field, string value) => field switch
    {
        // A saved game holds its owner's account id and the promo codes that they have used.
        "SavedData" => $"({value.Length} characters, not kept)",
        "UserId" when value != "" => Digest(value),

        // A promo code is short enough to be found again from its digest.
        _ => Identifier().Replace(PromoCode().Replace(value, "hidden"), id => Digest(id.Value)).ReplaceLineEndings(" "),
    };

    /// <summary>Enough to see that two reports are about the same id.</summary>
    static string Digest(string id) => "#" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)), 0, 6);

    /// <summary>Account, rating and device ids: 128 bits in hexadecimal, with or without hyphens.</summary>
    [GeneratedRegex("[0-9a-f]{8}(-?[0-9a-f]{4}){3}-?[0-9a-f]{12}", RegexOptions.IgnoreCase)]
    private static partial Regex Identifier();

    [GeneratedRegex(@"(?<=^_PC1_[^(]{0,40}\().*(?=\)\. Ag:)", RegexOptions.Singleline)]
    private static partial Regex PromoCode();
}

sealed class ErrorScript() : ReportScript("error.php", "Method", "DeviceId", "ErrorCode", "Message")
{
    /// <summary>The report of a hang brings the saved game along.</summary>
    public override int LargestForm => 8 << 20;
}

sealed class MessageScript() : ReportScript("message.php", "Message", "DeviceId");

sealed class PathScript() : ReportScript("pathAndroid.php", "PathError", "DeviceId", "ErrorCode");

sealed class SalaryScript() : ReportScript("salaryLog.php", "CurrentDateTime", "LastPayDateTime", "DeviceId");

sealed class TaskScript() : ReportScript("analytics.php", "Method", "TaskType", "DeviceId");
