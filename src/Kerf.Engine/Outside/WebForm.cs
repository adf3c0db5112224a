/*
 * Gathers name and value pairs in one list, which HttpWeb enumerates to build the URL-encoded body
 * of a post.
 */
using System.Collections;
using System.Globalization;

namespace Kerf.Engine.Outside;

/// <summary>The fields of a form post, in order: <c>new WebForm { { "Method", 1 }, { "Name", name } }</c>.</summary>
public sealed class WebForm : IEnumerable<KeyValuePair<string, string>>
{
    readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>
    /// The first of duplicate names wins; with no match, Find gives a default pair, whose Value is
    /// null.
    /// </summary>
    public string? this[string name] => fields.Find(field => field.Key == name).Value;

    public void Add(string name, string value) => fields.Add(new(name, value));

    /// <summary>
    /// The invariant culture keeps the player's locale from changing the minus sign.
    /// </summary>
    public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
