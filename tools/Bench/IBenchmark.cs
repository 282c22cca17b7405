namespace Velmora.Tools;

/// <summary>The figures of one area. Benchmarks run one after another, each in a game of its own.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Measure();
}
