/*
 * Builds the chosen targets one after another with a single Packager, prints each archive's path
 * and size, and returns 0 only if all of them came within the size limit. The first
 * PackagingException ends the run with 1, and the targets after it are not built.
 */
using System.CommandLine;

namespace Kerf.Dev.Package;

/// <summary>Builds an archive for each system that a player can download, unpack and play with nothing else installed.</summary>
static class PackageVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir")
        {
            Description = "Where the archives go.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(Repository.Root, "artifacts", "packages")),
        };
        var only = new Option<string[]>("--only") { Description = "Build only these, such as linux-x64.", HelpName = "NAME", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. PackageTarget.All.Select(target => target.Name)]);

        var command = new Command("package", "Build the archives that players download, each with the runtime inside.") { folder, only };
        command.SetAction(parsed =>
        {
            // A missing or empty --only means every target. It is matched against Name and not
            // Runtime, so macos-arm64 is accepted and osx-arm64 is not.
            var chosen = parsed.GetValue(only) is { Length: > 0 } names ? PackageTarget.All.Where(target => names.Contains(target.Name)) : PackageTarget.All;
            var packager = new Packager(Repository.Root);
            try
            {
                foreach (var target in chosen)
                {
                    var archive = packager.Build(target, parsed.GetRequiredValue(folder).FullName);
                    var size = new FileInfo(archive).Length;
                    // Printed before the limit is tested, so an archive that is too large still
                    // shows its size. This figure counts millions of bytes, the message below
                    // units of 1,048,576.
                    Console.WriteLine(FormattableString.Invariant($"{archive}  {size / 1e6:F1} MB"));
                    if (size > Packager.LargestArchive)
                        throw new PackagingException($"{Path.GetFileName(archive)} is larger than {Packager.LargestArchive >> 20} MB.");
                }

                return 0;
            }
            catch (PackagingException failure)
            {
                Console.Error.WriteLine($"package: {failure.Message}");
                return 1;
            }
        });
        return command;
    }
}
