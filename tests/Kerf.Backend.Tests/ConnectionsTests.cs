using Kerf.Backend.Room;

namespace Kerf.Backend.Tests;

public sealed class ConnectionsTests
{
    /// <summary>
    /// Each step opens a connection from a sender, or closes one with "-" before it; "!" marks one that is refused. Sixteen may be
    /// held, two by one sender, but for the proxy.
    /// </summary>
    [Theory]
    [InlineData("a a a!")]
    [InlineData("a a a! -a a a!")]
    [InlineData("a b a b c c c! d")]
    [InlineData("p p p p p p p p p p p p p p p p p!")]
    [InlineData("a a b b c c d d e e f f g g h h i! -a i i!")]
    [InlineData("p p p p p p p p p p p p p p a a b!")]
    public void ASenderHoldsItsShareAndAllHoldNoMoreThanTheMost(string steps)
    {
        var connections = new Connections(16, proxy: "p");
        foreach (var step in steps.Split(' '))
        {
            var sender = step.Trim('-', '!');
            if (step.StartsWith('-'))
                connections.Close(sender);
            else
                Assert.True(connections.TryOpen(sender) != step.EndsWith('!'), $"{step} of {steps}");
        }
    }

    /// <summary>The bound follows the limit of open files, beside what the server keeps for its own, three to a connection.</summary>
    [Theory]
    [InlineData(1024L, 213, 26)]
    [InlineData(20_000L, 6538, 817)]
    [InlineData(100L, 1, 1)]
    [InlineData(null, 100_000, 12_500)]
    public void TheBoundFollowsTheLimitOfOpenFiles(long? openFiles, int most, int mostForOne)
    {
        var connections = Connections.For(openFiles);

        Assert.Equal((most, mostForOne), (connections.Most, connections.MostForOne));
    }
}
