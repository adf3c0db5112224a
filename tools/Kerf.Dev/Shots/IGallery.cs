using SkiaSharp;

namespace Kerf.Dev.Shots;

/// <summary>A group of named pictures for <c>./dev shots</c>.</summary>
public interface IGallery
{
    IEnumerable<Shot> Shots(ShotOptions options);
}

/// <summary>One picture, saved as NAME.png. Shots are taken in parallel, so each sets up what it needs by itself.</summary>
public sealed record Shot(string Name, Func<SKImage> Take);

/// <param name="Language">"en" or "zh".</param>
public sealed record ShotOptions(string Language, int Width, int Height);
