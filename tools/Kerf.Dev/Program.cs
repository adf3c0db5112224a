using System.CommandLine;
using Kerf.Dev.Bench;
using Kerf.Dev.Sample;
using Kerf.Dev.Saves;
using Kerf.Dev.Shots;

return new RootCommand("Kerf's developer tools.")
{
    ShotsVerb.Create(),
    BenchVerb.Create(),
    SaveVerb.Create(),
    SampleVerb.Create(),
}.Parse(args).Invoke();
