namespace Kerf.Dev.Bench;

/// <summary>A group of figures for <c>./dev bench</c>. A figure's name ends in its unit.</summary>
public interface IBenchmark
{
    IEnumerable<(string Name, double Value)> Measure();
}
