namespace Kerf.Game.Services.SpeedUp;

/// <summary>The bank of speed-up time.</summary>
public static class ProductionSpeedUpManager
{
    public static void ConsumeSpeedUpTime() => Unbuilt.Skip();

    public static float CalcSpeedUpOrderTime(float deltaOrderTime) => Unbuilt.Answer(deltaOrderTime);
}
