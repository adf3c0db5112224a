namespace Kerf.Art;

/// <summary>Stands in for a picture that is not drawn yet.</summary>
static class Pending
{
    public static Sprite Picture(string name, float size = 128) =>
        Pen.Picture(name, new(-size / 2, -size / 2, size / 2, size / 2), pen => pen.Dot(0, 0, size * 0.4f, Oak));

    public static Flipbook Loop(string name, float size) => Flipbook.Of(1, 1, (_, _) => Picture(name, size));
}
