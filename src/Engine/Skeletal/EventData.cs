namespace Quorin.Engine.Skeletal;

/// <summary>A named event a skeleton's animations can fire, with the values a key gives when it sets none of its own.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public int Int { get; init; }

    public float Float { get; init; }

    public string String { get; init; } = "";

    public override string ToString() => Name;
}
