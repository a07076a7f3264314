using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// A skeleton drawn as a graphic of a canvas, in the canvas's order and under its masks. One skeleton
/// unit is <see cref="UnitsPerSkeletonUnit"/> units of the object's rectangle space, the skeleton's
/// origin at the object's pivot. Each frame the animation state moves on by the frame's scaled time
/// times <see cref="TimeScale"/> and poses the skeleton. <see cref="TextureOverride"/> draws other
/// textures in place of atlas pages of this graphic alone; the graphic's material draws every part.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonComponent
{
    public const float UnitsPerSkeletonUnit = 100f;

    private static readonly Matrix4x4 SkeletonToLocal = Matrix4x4.CreateScale(UnitsPerSkeletonUnit, UnitsPerSkeletonUnit, 1f);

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

    float ISkeletonComponent.UnitsPerSkeletonUnit => UnitsPerSkeletonUnit;

    /// <summary>How fast this graphic plays, over the animation state's own time scale: 1 normal, 0 stopped.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale is a finite value of 0 or more.");
    }

    /// <summary>An atlas page's texture → the texture drawn in its place.</summary>
    public Dictionary<Texture, Texture> TextureOverride { get; } = [];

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

    protected override bool DrawsOwnShapes => true;

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale)
    {
    }

    protected override void DrawOwnShapes(DrawList list, in Matrix4x4 localToScreen, Color tint, Material? material)
    {
        if (Skeleton is { } skeleton) SkeletonDrawer.DrawInterface(list, skeleton, SkeletonToLocal * localToScreen, TextureOverride, material, tint);
    }
}
