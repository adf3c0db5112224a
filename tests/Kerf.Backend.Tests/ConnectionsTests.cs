using Kerf.Backend.Room;

namespace Kerf.Backend.Tests;

public sealed class ConnectionsTests
{
    /// <summary>
    /// Each step opens a connection from a sender, idle unless "+" marks one with a request under way; "!" marks one that is
    /// refused, and "~x" one to which an idle connection of x's gives way. Sixteen may be held, two by one sender, but for the
    /// proxy "p".
    /// </summary>
    [Theory]
    [InlineData("a+ a+ a!")]
    [InlineData("a a a~a a~a")]
    [InlineData("a+ a a~a")]
    [InlineData("a+ a+ b+ b+ c+ c+ d+ d+ e+ e+ f+ f+ g+ g+ h+ h+ i!")]
    [InlineData("a a b b c c d d e e f f g g h h i~a i! j~b")]
    [InlineData("a+ a+ b+ b+ c+ c+ d+ d+ e+ e+ f+ f+ g+ g+ h+ h i~h")]
    [InlineData("p p p p p p p p p p p p p p p p a~p b~p")]
    [InlineData("p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ p+ a!")]
    [InlineData("a b c d e f g h i j k l m n o q r!")]
    public void AnIdleConnectionGivesWayToOneWhoseSenderHoldsFewer(string steps)
    {
        var connections = new Connections(16, new RoomOptions { ConnectionShares = 8 }, proxy: "p");
        var gaveWay = new List<string>();
        var held = new List<IDisposable>();
        foreach (var step in steps.Split(' '))
        {
            var sender = step.TrimEnd('+', '!').Split('~')[0];
            gaveWay.Clear();
            var connection = connections.TryOpen(sender, () => gaveWay.Add(sender));
            Assert.True(connection is null == step.EndsWith('!'), $"{step} of {steps}");
            Assert.Equal(step.Split('~').Skip(1), gaveWay);
            if (connection is not null && step.EndsWith('+'))
                held.Add(connection.Busy());
        }
    }

    /// <summary>A connection that has ended its request is idle again, and the longest idle gives way first.</summary>
    [Fact]
    public void AConnectionIsIdleAgainOnceItsRequestEnds()
    {
        var connections = new Connections(2, new RoomOptions { ConnectionShares = 1 });
        var gaveWay = new List<string>();
        var first = connections.TryOpen("a", () => gaveWay.Add("first"))!;
        var request = first.Busy();
        var second = connections.TryOpen("a", () => gaveWay.Add("second"))!;
        request.Dispose();

        Assert.NotNull(connections.TryOpen("a", () => gaveWay.Add("third")));
        Assert.Equal(["second"], gaveWay);
        second.Dispose();
        first.Dispose();
    }

    /// <summary>An IPv6 sender is counted by its /64, which its host may take addresses from at will; IPv4 as it is.</summary>
    [Theory]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:ffff::1", "2001:db8:1:2::/64")]
    [InlineData("::ffff:10.1.2.3", "10.1.2.3")]
    [InlineData("127.0.12.7", "127.0.12.7")]
    public void SendersAreCountedByTheirHostsAddresses(string address, string sender)
    {
        Assert.Equal(sender, Senders.Of(System.Net.IPAddress.Parse(address)));
    }

    /// <summary>The bound follows the limit of open files, beside what the server keeps for its own, three to a connection.</summary>
    [Theory]
    [InlineData(1024L, 213, 26)]
    [InlineData(20_000L, 6538, 817)]
    [InlineData(100L, 1, 1)]
    [InlineData(null, 100_000, 12_500)]
    public void TheBoundFollowsTheLimitOfOpenFiles(long? openFiles, int most, int mostForOne)
    {
        var connections = Connections.For(openFiles, new RoomOptions());

        Assert.Equal((most, mostForOne), (connections.Most, connections.MostForOne));
    }
}
