using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Unicode;
using Kerf.Backend.Room;

namespace Kerf.Backend;

/// <summary>The fields of a posted form. Asking for one that is missing or malformed refuses the request.</summary>
public sealed class Form(IReadOnlyDictionary<string, string> fields)
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    const string MediaType = "application/x-www-form-urlencoded";
    const int MostFields = 200, LongestName = 100;

    /// <summary>
    /// What a form holds for each byte of its body once it has come, while it is answered: the body, its fields' bytes, and
    /// their text at two bytes a character. While it comes it holds less: its room, and the smaller rooms that it has grown out
    /// of, which the collector has yet to free, add up to less than twice the room, as the room doubles at a time. Grown by less
    /// at a time, a large body leaves many times its size behind, in pieces too small for the next large one.
    /// </summary>
    const int HeldPerByte = 4;

    /// <summary>In bytes: as much as most forms, which are not counted against what all may hold.</summary>
    const int SmallForm = 64 << 10;

    /// <summary>How much of the body is taken at a time, in bytes.</summary>
    const int ReadSize = 16 << 10;

    /// <summary>In the order in which they were sent.</summary>
    public IReadOnlyDictionary<string, string> Fields => fields;

    internal static RefusedException TooLarge => new("The form is too large.", HttpStatusCode.RequestEntityTooLarge);

    public string Text(string name) => fields.GetValueOrDefault(name) ?? throw new RefusedException($"{name} is missing.");

    public long Number(string name) => long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new RefusedException($"{name} is not a whole number.");

    public DateTime Date(string name, string format = DateFormat) =>
        DateTime.TryParseExact(Text(name), format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new RefusedException($"{name} is not a date.");

    /// <summary>Reads the body a piece at a time, and hands each field to <paramref name="admit"/> as soon as it is whole.</summary>
    /// <param name="held">
    /// Holds, from before the body is read, or from when one of no declared length grows past a small form, until the request
    /// has been answered, all that the form may hold once whole: so a body waits for its room before it comes, and never once
    /// it holds any.
    /// </param>
    /// <param name="within">How long the body may take to come, on <paramref name="time"/>, its wait for room included.</param>
    internal static async Task<Form> Read(
        Posted posted, int largest, Allowance.Lease held, TimeSpan within, TimeProvider time, Action<KeyValuePair<string, string>> admit,
        CancellationToken cancel)
    {
        if (!MediaType.Equals(posted.ContentType?.Split(';')[0].Trim(), StringComparison.OrdinalIgnoreCase))
            throw new RefusedException($"The body must be {MediaType}.", HttpStatusCode.UnsupportedMediaType);

        using var timeUp = new CancellationTokenSource(within, time);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel, timeUp.Token);
        var (expected, reserved) = (Math.Min(posted.Length ?? largest, largest), false);
        if (posted.Length > SmallForm)
            await Reserve();

        var bytes = new MemoryStream();
        var fields = new OrderedDictionary<string, string>();
        var (buffer, start) = (new byte[ReadSize], 0);
        while (await ReadSome(posted.Body, buffer, deadline.Token, cancel) is > 0 and var count)
        {
            if (held.WasGivenUp)
                throw Allowance.Busy;

            if (bytes.Length + count > largest)
                throw TooLarge;

            // A body of no declared length asks for its room once it has grown past a small form's.
            if (!reserved && bytes.Length + count > SmallForm)
                await Reserve();

            held.Arrived(bytes.Length + count);
            Grow((int)Math.Max(Math.Min(bytes.Capacity * 2L, expected), bytes.Length + count));
            // Only what has just come is searched for the end of a field.
            var searched = (int)bytes.Length;
            bytes.Write(buffer, 0, count);
            for (int end; (end = bytes.GetBuffer().AsSpan(searched, (int)bytes.Length - searched).IndexOf((byte)'&')) >= 0; start = searched)
            {
                searched += end + 1;
                admit(Add(fields, bytes.GetBuffer().AsSpan(start, searched - 1 - start)));
            }
        }

        held.Whole();
        admit(Add(fields, bytes.GetBuffer().AsSpan(start, (int)bytes.Length - start)));
        return new Form(fields);

        async Task Reserve()
        {
            reserved = true;
            try
            {
                await held.Coming(expected, expected * HeldPerByte, within, deadline.Token);
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                throw Allowance.Busy;
            }
        }

        // The room doubles at a time, within what the form holds.
        void Grow(int capacity)
        {
            if (capacity > bytes.Capacity)
                bytes.Capacity = capacity;
        }
    }

    static async Task<int> ReadSome(Stream body, byte[] buffer, CancellationToken deadline, CancellationToken cancel)
    {
        try
        {
            return await body.ReadAsync(buffer, deadline);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new RefusedException("The form came too slowly.", HttpStatusCode.RequestTimeout);
        }
    }

    /// <summary>The field's bytes are decoded where they lie, so that a large one is not copied before it becomes text.</summary>
    static KeyValuePair<string, string> Add(OrderedDictionary<string, string> fields, Span<byte> field)
    {
        var nameLength = field.IndexOf((byte)'=');
        if (nameLength is < 1 or > LongestName || fields.Count == MostFields)
            throw new RefusedException("The form is malformed.");

        var (name, value) = (Decode(field[..nameLength]), Decode(field[(nameLength + 1)..]));
        return fields.TryAdd(name, value) ? KeyValuePair.Create(name, value) : throw new RefusedException("The form is malformed.");
    }

    /// <summary>
    /// "+" is a space and "%" with two hexadecimal digits a byte. A "%" without them stands for itself. Decoded in place: a
    /// byte is never written ahead of the one being read, as nothing decodes to more bytes than it was sent as.
    /// </summary>
    static string Decode(Span<byte> encoded)
    {
        var length = 0;
        for (var at = 0; at < encoded.Length; at++)
        {
            if (encoded[at] == '%' && at + 2 < encoded.Length && HexValue(encoded[at + 1]) is >= 0 and var high
                && HexValue(encoded[at + 2]) is >= 0 and var low)
            {
                encoded[length++] = (byte)((high << 4) | low);
                at += 2;
            }
            else
            {
                encoded[length++] = encoded[at] == '+' ? (byte)' ' : encoded[at];
            }
        }

        var decoded = encoded[..length];
        return Utf8.IsValid(decoded) ? Encoding.UTF8.GetString(decoded) : throw new RefusedException("The form is not UTF-8.");
    }

    static int HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => -1,
    };
}
