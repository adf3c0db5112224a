using System.CommandLine;
using Kerf.Dev.Bench;
using Kerf.Dev.Shots;

return new RootCommand("Kerf's developer tools.")
{
    ShotsVerb.Create(),
    BenchVerb.Create(),
}.Parse(args).Invoke();
