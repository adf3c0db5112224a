using System.Net;
using Kerf.Backend.Room;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

/// <summary>Who gets the memory that requests may hold, on a fake clock.</summary>
public sealed class AllowanceTests
{
    const long Total = 16 << 20, Half = Total / 2;
    static readonly TimeSpan Within = TimeSpan.FromMinutes(10);

    readonly FakeTimeProvider time = new();

    /// <summary>
    /// A body holds half, which came in its first second, and then comes at a pace; a player's body then asks for more than is left. The slow one gives way
    /// when it could not be whole in its ten minutes at its pace, unless the player was turned away less than a minute before.
    /// </summary>
    [Theory]
    [InlineData(1_000, 2, false, true)]
    [InlineData(1_000, 0.5, false, false)]
    [InlineData(1_000_000, 2, false, false)]
    [InlineData(1_000, 2, true, false)]
    [InlineData(1_000, 60, true, true)]
    [InlineData(0, 5, false, true)]
    public void ASlowBodyGivesWayToAPlayerUnlessHeWasTurnedAwayLately(
        int bytesASecond, double seconds, bool playerTurnedAway, bool givesWay)
    {
        var allowance = new Allowance(Total, Total / 4, time);
        using var slow = allowance.Take("slow");
        slow.Coming(Total, Within);
        slow.Arrived(Half);
        slow.Cover(Half);
        if (playerTurnedAway)
        {
            using var refused = allowance.Take("player");
            refused.Coming(Total, Within);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, Assert.Throws<RefusedException>(() => refused.Cover(Total)).Status);
        }

        time.Advance(TimeSpan.FromSeconds(1));
        slow.Arrived(Half);
        time.Advance(TimeSpan.FromSeconds(seconds));
        slow.Arrived(Half + (long)(bytesASecond * seconds));
        using var player = allowance.Take("player");
        player.Coming(Half, Within);
        var held = Record.Exception(() => player.Cover(Half + 1)) is null;

        Assert.Equal((givesWay, givesWay), (held, slow.WasGivenUp));
    }

    /// <summary>Bodies from many senders hold all that forms may, three quarters: a reply, such as a download, still has room.</summary>
    [Fact]
    public void FormsLeaveRoomForReplies()
    {
        var allowance = new Allowance(Total, Total / 4, time);
        var forms = Enumerable.Range(0, 13).Select(sender => allowance.Take($"{sender}")).ToList();
        var holding = forms.Count(form => Record.Exception(() => form.Cover(Total / 16)) is null);
        using var download = allowance.Take("player");

        download.Cover(Total / 16, reply: true);
        Assert.Equal((12, Total / 16), (holding, download.Taken));
        forms.ForEach(form => form.Dispose());
    }
}
