namespace Quorin.Engine.Skeletal;

/// <summary>
/// A skeleton on a scene object with the animation state that poses it. Each frame it moves the state
/// on by the frame's scaled time times <see cref="TimeScale"/>, poses the skeleton and updates its world
/// transform. A <see cref="SkeletonRenderer"/> on the same object draws it in the world, or a
/// <see cref="SkeletonGraphic"/> in a canvas.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private SkeletonData? _skeletonData;
    private float _timeScale = 1f;

    /// <summary>Setting it makes a fresh skeleton in its setup pose and an empty state blending as the data says.</summary>
    public SkeletonData? SkeletonData
    {
        get => _skeletonData;
        set
        {
            _skeletonData = value;
            Skeleton = value is null ? null : new Skeleton(value);
            AnimationState = value is null ? null : new AnimationState(new AnimationStateData(value));
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    /// <summary>Units of the object's space per skeleton unit: those of a canvas graphic drawing it, else 1.</summary>
    public float UnitsPerSkeletonUnit => GetComponent<SkeletonGraphic>() is null ? 1f : SkeletonGraphic.UnitsPerSkeletonUnit;

    /// <summary>How fast this skeleton plays: 1 normal, 0 stopped.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale is a finite value of 0 or more.");
    }

    /// <summary>The name of the animation playing on track 0; null when none is.</summary>
    public string? AnimationName => AnimationState?.GetCurrent(0)?.Animation.Name;

    /// <summary>Moves the state on by <paramref name="seconds"/> (times <see cref="TimeScale"/>) and poses the skeleton; 0 only poses it.</summary>
    public void Advance(float seconds)
    {
        if (Skeleton is not { } skeleton || AnimationState is not { } state) return;
        state.Update(seconds * _timeScale);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    protected internal override void Update() => Advance(Time.DeltaTime);
}
