namespace Quorin.Engine.Skeletal;

/// <summary>
/// A skeleton as authored: bones (each after its parent), slots in setup draw order, skins, events,
/// animations, the blend times between animations and the atlases its attachments are cut from.
/// Shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    public SkeletonData(
        string name,
        IEnumerable<BoneData> bones,
        IEnumerable<SlotData> slots,
        IEnumerable<Skin> skins,
        IEnumerable<EventData> events,
        IEnumerable<AnimationData> animations,
        IEnumerable<Atlas>? atlases = null,
        float defaultMix = 0f,
        IEnumerable<AnimationMix>? mixes = null,
        string? initialSkinName = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Bones = [.. bones];
        Slots = [.. slots];
        Skins = [.. skins];
        Events = [.. events];
        Animations = [.. animations];
        Atlases = [.. atlases ?? []];
        DefaultMix = defaultMix;
        Mixes = [.. mixes ?? []];
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            if (bone.Index != i || bone.Parent is { } parent && parent.Index >= i) throw new ArgumentException($"The bone \"{bone.Name}\" is out of order: bones come after their parents, indexed in order.", nameof(bones));
        }
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].Index != i) throw new ArgumentException($"The slot \"{Slots[i].Name}\" is out of order.", nameof(slots));
        }
        DefaultSkin = FindSkin("default");
        InitialSkin = initialSkinName is null ? null : FindSkin(initialSkinName) ?? throw new ArgumentException($"The skeleton \"{name}\" starts in the skin \"{initialSkinName}\", which it lacks.", nameof(initialSkinName));
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The skin named "default", whose attachments every skin falls back to; null when there is none.</summary>
    public Skin? DefaultSkin { get; }

    /// <summary>The skin a new skeleton starts in; null for none (the default skin alone).</summary>
    public Skin? InitialSkin { get; }

    public IReadOnlyList<EventData> Events { get; }

    public IReadOnlyList<AnimationData> Animations { get; }

    public IReadOnlyList<Atlas> Atlases { get; }

    /// <summary>The blend time between two animations that <see cref="Mixes"/> does not list.</summary>
    public float DefaultMix { get; }

    public IReadOnlyList<AnimationMix> Mixes { get; }

    public BoneData? FindBone(string name) => Find(Bones, name, static b => b.Name);

    public SlotData? FindSlot(string name) => Find(Slots, name, static s => s.Name);

    public Skin? FindSkin(string name) => Find(Skins, name, static s => s.Name);

    public EventData? FindEvent(string name) => Find(Events, name, static e => e.Name);

    public AnimationData? FindAnimation(string name) => Find(Animations, name, static a => a.Name);

    public override string ToString() => Name;

    private static T? Find<T>(IReadOnlyList<T> items, string name, Func<T, string> nameOf) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var item in items)
        {
            if (string.Equals(nameOf(item), name, StringComparison.Ordinal)) return item;
        }
        return null;
    }
}
