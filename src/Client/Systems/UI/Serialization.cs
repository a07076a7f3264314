namespace Velloran.Quorin.UISystem;

/// <summary>A list as a serialisable object with the single member "target" (the filter toggles keep their states so).</summary>
public sealed class Serialization<T>
{
    public Serialization()
    {
    }

    public Serialization(List<T> target) => this.target = target;

    public List<T> target { get; set; } = [];

    public List<T> ToList() => target;
}
