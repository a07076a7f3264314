namespace Quorin.Client.Tests.Battle;

/// <summary>A generator whose real numbers in [0, 1] come from a list, round and round; its integers are always the lowest.</summary>
internal sealed class ScriptedRandom(params double[] reals) : Random
{
    private int _next;

    public List<double> Drawn { get; } = [];

    public override double NextDouble()
    {
        var value = reals[_next++ % reals.Length];
        Drawn.Add(value);
        return value;
    }

    public override int Next(int maxValue) => 0;
}
