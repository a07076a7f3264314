namespace Quorin.Engine.Skeletal;

/// <summary>A slot of a skeleton: the attachment it shows (none when null) and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    public Attachment? Attachment { get; set; }

    // The colour as it was below the animation track being applied.
    internal Color BaseColor;

    public override string ToString() => Name;
}
