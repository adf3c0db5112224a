/*
 * Plays one seeded game through Playthrough, prints the record that comes back, and turns the
 * bounds it missed into the exit code: 0 when there are none, otherwise 1.
 */
using System.CommandLine;

namespace Kerf.Dev.Pace;

/// <summary>Plays a new game to its last machine, and judges whether the product table paces it well.</summary>
static class PaceVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the breakdowns and the tasks.", DefaultValueFactory = _ => 1 };
        var diary = new Option<bool>("--diary") { Description = "Also print every visit and every purchase." };

        var command = new Command("pace", "Play a sensible player to level 25, and check how long each level takes him.") { seed, diary };
        command.SetAction(parsed =>
        {
            // Without --diary, the visits and purchases go to a null writer.
            var record = Playthrough.Play(parsed.GetValue(seed), parsed.GetValue(diary) ? Console.Out : TextWriter.Null);
            record.Print(Console.Out);

            // Held as a list, because it is counted twice and printed as well.
            var misses = record.Misses().ToList();
            Console.WriteLine(misses.Count == 0 ? "\nEvery bound holds." : $"\nMissed:\n  {string.Join("\n  ", misses)}");
            return misses.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
