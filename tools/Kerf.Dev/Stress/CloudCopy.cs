namespace Kerf.Dev.Stress;

/// <summary>A game as the cloud gives it back to be restored: the one played, with one more order done.</summary>
public static class CloudCopy
{
    /// <param name="saveCounter">Its count of saves, which may be below the copies on the disk, as that of another device may be.</param>
    public static GameDataManager WithOneMoreOrder(GameDataManager data, int saveCounter)
    {
        var (number, count) = (data.doneOrderCounter, data.saveCounter);
        (data.doneOrderCounter, data.saveCounter) = (number + 1, saveCounter);
        var cloud = Convert.ToBase64String(DataCompressor.ZipByte2Byte(SaveFormat.OfGame.Write(data)));
        (data.doneOrderCounter, data.saveCounter) = (number, count);
        return GameDataManager.ResotreFromStr(cloud, compressed: true);
    }
}
