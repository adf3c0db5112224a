using Kerf.Art;
using Kerf.Engine.Drawing;
using SkiaSharp;

namespace Kerf.Dev.Shots;

/// <summary>Views of the show hall.</summary>
static class ArtHall
{
    const int Width = 1920, Height = 1080;

    /// <param name="halfHeight">Half the view's height, in world units.</param>
    public static Shot Furnished(string name, HallColor color, float halfHeight, bool grid = false) => new(name, () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Grass);
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(Height / 2f / halfHeight / Sprite.UnitsPerWorldUnit);
        canvas.Translate(-70, 20);
        ShowHall.Paint(canvas, color, grid);
        return surface.Snapshot();
    });
}
