/*
 * Checks that Nearest answers an allowed size, and that Allows accepts a size exactly when Nearest
 * leaves it unchanged.
 */
namespace Kerf.Game.Tests.Ui;

public sealed class ScreenShapesTests
{
    /// <summary>
    /// Sizes only grow: 640 by 1040 is widened to a square, and 5120 by 720 is raised to the
    /// proportions of 2560 by 720.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1024, 720, 1024, 720)]
    [InlineData(640, 1040, 1040, 1040)]
    [InlineData(640, 360, 1024, 720)]
    [InlineData(1000, 2000, 2000, 2000)]
    [InlineData(5120, 720, 5120, 1440)]
    [InlineData(2560, 720, 2560, 720)]
    public void AWindowOutsideTheShapesGrowsToTheNearestThatIsAllowed(int width, int height, int nearWidth, int nearHeight)
    {
        var nearest = ScreenShapes.Nearest(width, height);
        Assert.Equal((nearWidth, nearHeight), nearest);
        Assert.True(ScreenShapes.Allows(nearest.Width, nearest.Height));
        Assert.Equal((width, height) == nearest, ScreenShapes.Allows(width, height));
    }
}
