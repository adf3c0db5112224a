namespace Kerf.Testing;

/// <summary>The remote settings of a timed sale.</summary>
public static class Sales
{
    /// <summary>One pack of 500 gold and 200,000 silver, for the week around <see cref="TestDevice.UsualStart"/>.</summary>
    public static void Begin()
    {
        var settings = RemoteConfigManager.Instance;
        (settings.StockEnabled, settings.StockPlatformId, settings.StockQtyAivailable) = (true, 0, 1);
        (settings.StockId, settings.StockProductId, settings.StockOldPriceProductId) = ("spring", "sale.1", "pack.au.9");
        (settings.StockGoldValue, settings.StockRubValue) = (500, 200_000);
        (settings.StockStartDateTime, settings.StockEndDateTime) = ("06.03.2026 00:00:00", "13.03.2026 00:00:00");
    }
}
