using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Unicode;

namespace Kerf.Backend;

/// <summary>The fields of a posted form. Asking for one that is missing or malformed refuses the request.</summary>
public sealed class Form(IReadOnlyDictionary<string, string> fields)
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    const string MediaType = "application/x-www-form-urlencoded";
    const int MostFields = 200, LongestName = 100;

    /// <summary>How much of the body is taken at a time, in bytes.</summary>
    const int ReadSize = 16 << 10;

    /// <summary>In the order in which they were sent.</summary>
    public IReadOnlyDictionary<string, string> Fields => fields;

    public string Text(string name) => fields.GetValueOrDefault(name) ?? throw new RefusedException($"{name} is missing.");

    public long Number(string name) => long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new RefusedException($"{name} is not a whole number.");

    public DateTime Date(string name, string format = DateFormat) =>
        DateTime.TryParseExact(Text(name), format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new RefusedException($"{name} is not a date.");

    internal static async Task<Form> Read(string? contentType, Stream body, int largest, CancellationToken cancel)
    {
        if (!MediaType.Equals(contentType?.Split(';')[0].Trim(), StringComparison.OrdinalIgnoreCase))
            throw new RefusedException($"The body must be {MediaType}.", HttpStatusCode.UnsupportedMediaType);

        var bytes = new MemoryStream();
        var buffer = new byte[ReadSize];
        while (await body.ReadAsync(buffer, cancel) is > 0 and var count)
        {
            if (bytes.Length + count > largest)
                throw new RefusedException("The form is too large.", HttpStatusCode.RequestEntityTooLarge);

            bytes.Write(buffer, 0, count);
        }

        return Parse(bytes.ToArray());
    }

    static Form Parse(byte[] body)
    {
        var fields = new OrderedDictionary<string, string>();
        foreach (var range in body.AsSpan().Split((byte)'&'))
        {
            var (start, length) = range.GetOffsetAndLength(body.Length);
            var nameLength = body.AsSpan(range).IndexOf((byte)'=');
            if (nameLength is < 1 or > LongestName
                || fields.Count == MostFields
                || !fields.TryAdd(Decode(body, start, nameLength), Decode(body, start + nameLength + 1, length - nameLength - 1)))
                throw new RefusedException("The form is malformed.");
        }

        return new Form(fields);
    }

    static string Decode(byte[] body, int start, int length)
    {
        var bytes = WebUtility.UrlDecodeToBytes(body, start, length);
        return Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : throw new RefusedException("The form is not UTF-8.");
    }
}
