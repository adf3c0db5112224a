using System.Diagnostics;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Dev;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>
/// Runs ./play, ./test and ./dev from a copy of the scripts, against stand-ins for dpkg, apt, sudo and dotnet, as on machines
/// that lack some of the system packages. Only the stand-ins and the few tools that the scripts use are on the path.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SetupScriptTests : IDisposable
{
    /// <summary>
    /// The first three arguments are passed over as options, and the rest are package names. A name
    /// counts only if it equals a whole line of a state file. An absent package is reported with
    /// status 0, while an unknown one gives no output and turns the final status to 1, though the
    /// packages after it are still answered.
    /// </summary>
    const string Dpkg = """
        #!/bin/bash
        # Answers as dpkg does: a line for each package it knows, and a failure if there is one that it has never heard of.
        status=0
        for package in "${@:4}"; do
            if grep -qx "$package" "$STANDIN/unknown"; then
                echo "dpkg-query: no packages found matching $package" >&2
                status=1
            elif grep -qx "$package" "$STANDIN/absent"; then
                printf '%s unknown ok not-installed;' "$package"
            else
                printf '%s install ok installed;' "$package"
            fi
        done
        exit $status
        """;

    /// <summary>
    /// The call is written down before anything can fail, so a failed install shows in Calls too.
    /// Only install fails, and only while the file install-fails exists; update succeeds
    /// regardless.
    /// </summary>
    const string Apt = """
        #!/bin/bash
        echo "apt-get $*" >> "$STANDIN/calls"
        [ "$1" = install ] || exit 0
        if [ -e "$STANDIN/install-fails" ]; then
            echo "E: Unable to locate package ${*: -1}" >&2
            exit 100
        fi
        """;

    /// <summary>
    /// Runs the command after noting it, so one call through sudo leaves two lines: "sudo apt-get
    /// update -qq", then "apt-get update -qq".
    /// </summary>
    const string Sudo = """
        #!/bin/bash
        echo "sudo $*" >> "$STANDIN/calls"
        exec "$@"
        """;

    /// <summary>
    /// Answers from the state file whatever it is asked, so a test can play root or user 1000
    /// whoever really runs it.
    /// </summary>
    const string Id = """
        #!/bin/bash
        cat "$STANDIN/uid"
        """;

    /// <summary>Builds nothing, and plays by saying what it was asked.</summary>
    const string Dotnet = """
        #!/bin/bash
        case "$1" in
            build|test) exit 0 ;;
            publish)
                [ ! -e "$STANDIN/build-fails" ] || exit 1
                while [ "$1" != --output ]; do shift; done
                mkdir -p "$2" ;;
            *) echo "started $(basename "$1") ${*:2}" ;;
        esac
        """;

    /// <summary>
    /// The path holds nothing but the bin folder, so a script that starts to use another tool fails
    /// here until the tool is added.
    /// </summary>
    static readonly string[] RealTools = ["bash", "env", "grep", "cat", "tr", "awk", "uname", "dirname", "basename", "mkdir", "touch", "mv", "rm", "find", "mktemp", "tee", "printf"];

    readonly TempFolder folder = new();

    public SetupScriptTests()
    {
        // Makes the checkout's root as well, which the copies below need.
        Directory.CreateDirectory(Checkout("scripts"));
        // As after an earlier build, so that ./play has no word for the first one.
        Directory.CreateDirectory(Checkout("artifacts/publish/Kerf.Desktop"));
        // Run starts the copies directly, so they depend on the copy keeping their execute
        // permission.
        foreach (var script in (string[])["play", "test", "dev", "scripts/common.sh"])
            File.Copy(Path.Combine(Repository.Root, script), Checkout(script));

        Directory.CreateDirectory(Bin());
        foreach (var tool in RealTools)
            File.CreateSymbolicLink(Bin(tool), Which(tool));

        foreach (var (name, text) in (ReadOnlySpan<(string, string)>)[("dpkg-query", Dpkg), ("apt-get", Apt), ("sudo", Sudo), ("id", Id), ("dotnet", Dotnet)])
        {
            File.WriteAllText(Bin(name), text.ReplaceLineEndings("\n") + "\n");
            // A newly written file is not executable, and the scripts call these by name.
            File.SetUnixFileMode(Bin(name), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.CreateDirectory(State());

        Given("unknown", "");
        Given("absent", "");
        Given("uid", "0");
        Given("calls", "");
    }

    public static TheoryData<string, string> Scripts => new()
    {
        { "play", "started Kerf.Desktop.dll --help" },
        { "test", "0 passed, 0 failed" },
        { "dev", "started Kerf.Dev.dll --help" },
    };

    public void Dispose() => folder.Dispose();

    [LinuxTheory]
    [MemberData(nameof(Scripts))]
    public void APackageThatDpkgHasNeverHeardOfIsInstalledAndTheScriptGoesOn(string script, string goesOn)
    {
        // For this name dpkg-query exits with 1 and prints only an error, which must neither stop
        // the script nor reach the player.
        Given("unknown", "libfontconfig1");
        var (status, output, errors) = Run(script);

        Assert.Equal((0, goesOn), (status, output.Last()));
        Assert.Equal(["Installing system packages that Kerf needs: libfontconfig1"], errors);
        Assert.Equal(["apt-get update -qq", "apt-get install -y -qq --no-install-recommends libfontconfig1"], Calls());
    }

    /// <summary>
    /// Expected calls are parted by "|". Root calls apt-get directly; user 1000 goes through sudo,
    /// so each call appears twice; without sudo the empty text splits into no calls at all.
    /// </summary>
    [LinuxTheory]
    [InlineData("0", true, "apt-get update -qq|apt-get install -y -qq --no-install-recommends libgl1 libfontconfig1")]
    [InlineData("1000", true, "sudo apt-get update -qq|apt-get update -qq|sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends libgl1 libfontconfig1|apt-get install -y -qq --no-install-recommends libgl1 libfontconfig1")]
    [InlineData("1000", false, "")]
    public void MissingPackagesAreInstalledAsRootOrThroughSudoAndElseNamed(string uid, bool hasSudo, string calls)
    {
        Given("absent", "libgl1\nlibfontconfig1");
        Given("uid", uid);
        // The path leads nowhere else, so a sudo installed on the real machine isn't found either.
        if (!hasSudo)
            File.Delete(Bin("sudo"));

        var (status, output, errors) = Run("play");

        Assert.Equal((0, "started Kerf.Desktop.dll --help"), (status, output.Single()));
        Assert.Equal(calls.Split('|', StringSplitOptions.RemoveEmptyEntries), Calls());
        Assert.Equal(
            hasSudo ? "Installing system packages that Kerf needs: libgl1 libfontconfig1"
            : "Kerf needs these system packages, which only root can install: libgl1 libfontconfig1. Going on without them.",
            Assert.Single(errors));
    }

    [LinuxFact]
    public void WithEverythingInstalledNothingIsAskedOrSaid()
    {
        var (status, output, errors) = Run("play");

        Assert.Equal((0, "started Kerf.Desktop.dll --help"), (status, output.Single()));
        Assert.Empty(errors);
        Assert.Empty(Calls());
    }

    [LinuxFact]
    public void AnInstallThatFailsIsSaidAndTheGameStillStarts()
    {
        Given("absent", "libgl1");
        Given("install-fails", "");
        var (status, output, errors) = Run("play");

        Assert.Equal((0, "started Kerf.Desktop.dll --help"), (status, output.Single()));
        // Only the last line is compared, as the announcement and apt's own words may come before
        // it.
        Assert.Equal("They could not be installed. Going on without them.", errors.Last());
    }

    /// <summary>A build that fails without a word, and a step that fails where nothing was foreseen.</summary>
    [LinuxFact]
    public void AFailureOfAnyStepIsSaidInALineAndStopsTheScript()
    {
        Given("build-fails", "");
        var (status, output, errors) = Run("play");
        Assert.Equal((1, "play: src/Kerf.Desktop could not be built."), (status, Assert.Single(errors)));
        Assert.Empty(output);

        File.Delete(State("build-fails"));
        Directory.Delete(Checkout("artifacts"), recursive: true);
        // A plain file where the folder belongs makes mkdir -p fail, a step for which the script
        // has no message of its own.
        File.WriteAllText(Checkout("artifacts"), "in the way of the folder");
        (status, output, errors) = Run("dev");
        Assert.NotEqual(0, status);
        Assert.Empty(output);
        // The line number is left open, so that common.sh can be edited without breaking this.
        Assert.Matches(@"^dev: stopped, as this failed with status 1 at scripts/common\.sh line \d+: mkdir -p .*artifacts""?$", errors.Last());
    }

    /// <summary>
    /// An empty path adds nothing, so Checkout() is the root itself; Bin and State work alike.
    /// </summary>
    string Checkout(string path = "") => Path.Combine(folder.Path, "kerf", path);

    string Bin(string tool = "") => Path.Combine(folder.Path, "bin", tool);

    /// <summary>What the stand-ins read and write.</summary>
    string State(string file = "") => Path.Combine(folder.Path, "state", file);

    /// <summary>
    /// Replaces the whole file. An empty text leaves one blank line, which matches no package name
    /// and which Calls leaves out.
    /// </summary>
    void Given(string name, string text) => File.WriteAllText(State(name), text + "\n");

    string[] Calls() => File.ReadAllLines(State("calls")).Where(line => line.Length > 0).ToArray();

    /// <summary>
    /// Throws if neither folder has the tool, so a missing one stops the setup rather than a later
    /// test.
    /// </summary>
    static string Which(string tool) =>
        ((string[])["/usr/bin", "/bin"]).Select(folder => Path.Combine(folder, tool)).First(File.Exists);

    (int Status, string[] Output, string[] Errors) Run(string script)
    {
        var start = new ProcessStartInfo(Checkout(script), ["--help"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Nothing of the tester's own environment gets through, so the scripts see just the three
        // variables set below.
        start.Environment.Clear();
        start.Environment["PATH"] = Bin();
        start.Environment["HOME"] = folder.Path;
        start.Environment["STANDIN"] = State();
        using var process = Process.Start(start)!;
        // Both streams have to be drained at once: if errors were read only after the output
        // ended, a script that filled the error pipe would block, and the test with it.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, Lines(output), Lines(errors.Result));
    }

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A table of tests that needs Linux's tools.</summary>
sealed class LinuxTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A null Skip lets the test run; any text skips it and is shown as the reason.
    /// </summary>
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux's tools.";
}
