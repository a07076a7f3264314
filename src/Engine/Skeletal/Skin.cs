namespace Quorin.Engine.Skeletal;

/// <summary>
/// A set of attachments by slot and name. A skeleton looks a slot's attachment up in its skin first,
/// then in its data's default skin. Skins combine: <see cref="AddSkin"/> copies another skin's entries over this one's.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public int Count => _attachments.Count;

    public void SetAttachment(int slotIndex, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        _attachments[(slotIndex, attachment.Name)] = attachment;
    }

    public Attachment? GetAttachment(int slotIndex, string name) => _attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>Takes every attachment of <paramref name="other"/>, replacing any of the same slot and name.</summary>
    public void AddSkin(Skin other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (key, attachment) in other._attachments) _attachments[key] = attachment;
    }

    /// <summary>The entries as (slot index, attachment).</summary>
    public IEnumerable<(int SlotIndex, Attachment Attachment)> Attachments => _attachments.Select(e => (e.Key.Slot, e.Value));

    public override string ToString() => Name;
}
