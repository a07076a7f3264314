namespace Quorin.Engine.Skeletal;

/// <summary>Something a slot shows, by the name it has in its skin.</summary>
public abstract class Attachment(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public override string ToString() => Name;
}
