namespace Kerf.Art;

/// <summary>Pictures shown in turn, in a seamless loop. All have the same origin.</summary>
public sealed record Flipbook(IReadOnlyList<Sprite> Frames, float FramesPerSecond)
{
    public Sprite At(double seconds) => Frames[(int)((long)(Math.Abs(seconds) * FramesPerSecond) % Frames.Count)];

    /// <param name="frame">Makes the picture for a frame number and its phase in the loop, from 0 up to 1.</param>
    internal static Flipbook Of(int count, float framesPerSecond, Func<int, float, Sprite> frame) =>
        new([.. Enumerable.Range(0, count).Select(index => frame(index, (float)index / count))], framesPerSecond);
}
