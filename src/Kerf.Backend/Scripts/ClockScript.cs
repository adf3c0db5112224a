using System.Globalization;

namespace Kerf.Backend.Scripts;

/// <summary>Tells the time, after the device's own so that the game can see how old the answer is.</summary>
sealed class ClockScript : Script
{
    public override string Name => "datetime.php";

    /// <summary>It keeps nothing in the database, so it waits for no one's turn there.</summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel) => Task.FromResult(Answer(request));

    // Local time, because days of rewards and tasks should turn at the players' midnight.
    public override string Answer(Request request) => string.Create(
        CultureInfo.InvariantCulture,
        $"{request.Form.Date("DeviceDateTime"):yyyy-MM-dd HH:mm:ss}|{request.Time.GetLocalNow():dd.MM.yyyy HH:mm:ss}");
}
