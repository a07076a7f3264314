namespace Quorin.Benchmarks;

/// <summary>A timed console benchmark; prints its own figures.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(TextWriter output);
}
