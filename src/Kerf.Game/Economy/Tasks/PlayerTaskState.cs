namespace Kerf.Game.Economy.Tasks;

/// <summary>One task.</summary>
public class PlayerTaskState
{
    public static void AddDoneQtyByType(Type taskClass, int qty) => Unbuilt.Skip();
}
