namespace Kerf.Art;

/// <summary>The pictures of what the plant makes.</summary>
public static class Products
{
    static readonly Dictionary<string, Sprite> ById = Enumerable.Range(1, 60).ToDictionary(id => $"{id}", id => Pending.Picture($"{id}"));

    /// <summary>The picture for an id from "1" to "60", and null for any other.</summary>
    public static Sprite? Icon(string? id) => id is null ? null : ById.GetValueOrDefault(id);
}
