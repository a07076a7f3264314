namespace Quorin.Engine.Skeletal;

/// <summary>A slot as authored: the bone it hangs on, its setup colour and the name of its setup attachment (none when null).</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    /// <summary>The slot's place in the setup draw order (and in the skeleton's slot list).</summary>
    public int Index { get; } = index;

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public BoneData Bone { get; } = bone ?? throw new ArgumentNullException(nameof(bone));

    public Color Color { get; init; } = Color.White;

    public string? AttachmentName { get; init; }

    public override string ToString() => Name;
}
