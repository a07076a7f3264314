namespace Quorin.Engine.Skeletal;

/// <summary>
/// One posable copy of a <see cref="SkeletonData"/>: bones with their pose, slots with what they show,
/// the order they are drawn in, the skin, a colour over everything and a placement (position and scale,
/// a negative scale mirrors) of the whole in the space it is drawn in.
/// </summary>
public sealed class Skeleton
{
    private readonly Slot[] _drawOrder;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        var bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones) bones[boneData.Index] = new Bone(boneData, this, boneData.Parent is { } parent ? bones[parent.Index] : null);
        Bones = bones;
        Slots = [.. data.Slots.Select(s => new Slot(s, bones[s.Bone.Index]))];
        _drawOrder = [.. Slots];
        Skin = data.InitialSkin;
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The slots in the order they are drawn, first drawn first.</summary>
    public IReadOnlyList<Slot> DrawOrder => _drawOrder;

    public Skin? Skin { get; private set; }

    public Color Color { get; set; } = Color.White;

    public float X { get; set; }

    public float Y { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public Bone? FindBone(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var bone in Bones)
        {
            if (bone.Name == name) return bone;
        }
        return null;
    }

    public Slot? FindSlot(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var slot in Slots)
        {
            if (slot.Name == name) return slot;
        }
        return null;
    }

    /// <summary>The attachment of that name for the slot in the skin, else in the default skin; null when neither has it.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the attachment of that name in the slot, or none when the name is null.</summary>
    /// <exception cref="ArgumentException">No such slot, or no such attachment for it.</exception>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"The skeleton \"{Data.Name}\" has no slot \"{slotName}\".", nameof(slotName));
        slot.Attachment = attachmentName is null ? null
            : GetAttachment(slot.Data.Index, attachmentName) ?? throw new ArgumentException($"The slot \"{slotName}\" has no attachment \"{attachmentName}\".", nameof(attachmentName));
    }

    /// <summary>Changes the skin by name (null: none); see <see cref="SetSkin(Skin?)"/>.</summary>
    /// <exception cref="ArgumentException">The data has no skin of that name.</exception>
    public void SetSkin(string? name) =>
        SetSkin(name is null ? null : Data.FindSkin(name) ?? throw new ArgumentException($"The skeleton \"{Data.Name}\" has no skin \"{name}\".", nameof(name)));

    /// <summary>
    /// Changes the skin (it may be a combination of the data's skins). Each slot that shows an attachment
    /// shows the one of the same name as the new skin gives it, or none when it gives none.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in Slots)
        {
            if (slot.Attachment is { } shown) slot.Attachment = GetAttachment(slot.Data.Index, shown.Name);
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in Bones) bone.SetToSetupPose();
    }

    /// <summary>Setup colours, setup attachments (looked up through the skin) and the setup draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in Slots)
        {
            slot.Color = slot.Data.Color;
            slot.Attachment = slot.Data.AttachmentName is { } name ? GetAttachment(slot.Data.Index, name) : null;
        }
        SetDrawOrder(null);
    }

    /// <summary>Computes every bone's world transform from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in Bones) bone.UpdateWorldTransform();
    }

    /// <summary>Draws the slots in the order of their indices, or in setup order for null.</summary>
    internal void SetDrawOrder(int[]? order)
    {
        for (var i = 0; i < _drawOrder.Length; i++) _drawOrder[i] = Slots[order is null ? i : order[i]];
    }

    /// <summary>Keeps the current pose as the one the next animation track blends from.</summary>
    internal void CaptureBase()
    {
        foreach (var bone in Bones) bone.CaptureBase();
        foreach (var slot in Slots) slot.BaseColor = slot.Color;
    }

    public override string ToString() => Data.Name;
}
