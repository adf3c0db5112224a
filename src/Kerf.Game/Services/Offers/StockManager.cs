namespace Kerf.Game.Services.Offers;

/// <summary>The timed sale.</summary>
public sealed class StockManager
{
    public static StockManager Instance => Unbuilt.Answer(Run.Local<StockManager>());

    public void Process() => Unbuilt.Skip();
}
