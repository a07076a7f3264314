namespace Quorin.Engine.Skeletal;

/// <summary>The blend times an animation state uses when one animation replaces another on a track.</summary>
public sealed class AnimationStateData
{
    private readonly Dictionary<(string From, string To), float> _mixes = [];

    /// <summary>Takes the data's default blend time and listed blends.</summary>
    public AnimationStateData(SkeletonData skeletonData)
    {
        ArgumentNullException.ThrowIfNull(skeletonData);
        SkeletonData = skeletonData;
        DefaultMix = skeletonData.DefaultMix;
        foreach (var mix in skeletonData.Mixes) SetMix(mix.From, mix.To, mix.Duration);
    }

    public SkeletonData SkeletonData { get; }

    /// <summary>The blend time between two animations without one of their own.</summary>
    public float DefaultMix { get; set; }

    public void SetMix(string from, string to, float duration)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (!(duration >= 0f) || !float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A blend time is a finite number of seconds, 0 or more.");
        _mixes[(from, to)] = duration;
    }

    public float GetMix(AnimationData from, AnimationData to) => _mixes.TryGetValue((from.Name, to.Name), out var duration) ? duration : DefaultMix;
}
