/*
 * Gathers the developer tools' verbs under one root command, runs the one that the arguments name
 * and returns its exit code to the shell.
 */
using System.CommandLine;
using Kerf.Dev.Bench;
using Kerf.Dev.Fresh;
using Kerf.Dev.LookAlikes;
using Kerf.Dev.Package;
using Kerf.Dev.Pace;
using Kerf.Dev.Sample;
using Kerf.Dev.Saves;
using Kerf.Dev.Shots;
using Kerf.Dev.Stress;

// A verb can be called only once it is listed here; TrialVerb adds two, trial and wine.
return new RootCommand("Kerf's developer tools.")
{
    ShotsVerb.Create(),
    BenchVerb.Create(),
    PaceVerb.Create(),
    ProbeVerb.Create(),
    SaveVerb.Create(),
    StressVerb.Create(),
    KilledSaver.CreateVerb(),
    KilledPlayer.CreateVerb(),
    KilledRestore.CreateVerb(),
    FilledDisk.CreateVerb(),
    SmallRestore.CreateVerb(),
    EndedDisplay.CreateVerb(),
    SampleVerb.Create(),
    PackageVerb.Create(),
    TrialVerb.Create(),
    TrialVerb.CreateWine(),
    FreshVerb.Create(),
    LookAlikesVerb.Create(),
}.Parse(args).Invoke();
