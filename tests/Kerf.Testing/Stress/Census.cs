using System.Collections;
using System.Reflection;

namespace Kerf.Testing.Stress;

/// <summary>Counts a run's objects, listeners and registries again and again, to find those that keep growing while the plant does not.</summary>
public sealed class Census
{
    /// <summary>A list that is filled on demand sets a few records. One that leaks never stops.</summary>
    const int MostRecords = 8;

    const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Dictionary<string, (int Count, int PlantSize, int Records)> highest = [];

    public void Take(TestGame game)
    {
        var data = game.Data;
        var size = data.workshopList.Sum(hall => 1 + hall.machinesInsideList.Count) + Invariants.Staff(data).Count() + data.playerState.Lvl;
        foreach (var (name, count) in Objects().Concat(Registries(game.Run)).AggregateBy(each => each.Name, 0, (sum, each) => sum + each.Count))
        {
            var before = highest.GetValueOrDefault(name);
            if (count <= before.Count)
                continue;

            highest[name] = (count, Math.Max(size, before.PlantSize), before.Records + (size > before.PlantSize ? 0 : 1));
            BrokenRuleException.Unless(highest[name].Records <= MostRecords, $"{name} keeps growing, and is now at {count}.");
        }
    }

    static IEnumerable<(string Name, int Count)> Objects()
    {
        foreach (var part in Scene.Roots.SelectMany(root => root.Find<WindowLayer>() is null ? [root] : root.Children))
        {
            var name = part.Name.Split('_')[0];
            yield return ($"The tree of {name}", part.SelfAndDescendants(includeInactive: true).Count());
            yield return ($"The longest list of listeners in {name}",
                part.FindAllInChildren<Button>(includeInactive: true).Max(button => (int?)button.OnClick.Count) ?? 0);
        }
    }

    /// <summary>Every collection and event that hangs from the run or from one of its locals.</summary>
    static IEnumerable<(string Name, int Count)> Registries(Run run)
    {
        var holders = Values(run).SelectMany(each => each.Value as object?[] ?? [each.Value]).OfType<object>();

        // The scene's list of components to update fills as windows are first opened, and holds nothing that the trees don't.
        return holders.SelectMany(Values).Where(each => each.Value is not List<Component>).Select(each => (each.Name, each.Value switch
        {
            Delegate handlers => handlers.GetInvocationList().Length,
            ICollection items => items.Count,
            _ => 0,
        }));
    }

    static IEnumerable<(string Name, object? Value)> Values(object holder) =>
        holder.GetType().GetFields(AnyField).Select(member => ($"{holder.GetType()}.{member.Name}", member.GetValue(holder)));
}
