using Quorin.Engine;
using Quorin.Engine.Skeletal;
using Velloran.Quorin;

namespace Quorin;

/// <summary>
/// What the battle's and the interface's skeleton controllers do alike to the skeleton they drive:
/// its animations by name, its skins, a jump within the current animation, its bones and its speed.
/// </summary>
public abstract class SkeletonController : Behaviour
{
    /// <summary>The skeleton driven; none before it is known.</summary>
    protected abstract SkeletonAnimation? Driven { get; }

    private SkeletonAnimation? Live => Driven != null ? Driven : null;

    protected Quorin.Engine.Skeletal.Skeleton? Skeleton => Live?.Skeleton;

    /// <summary>True when the skeleton data holds an animation of that name.</summary>
    public virtual bool FindAnimation(string animName) => animName is not null && Live?.SkeletonData?.FindAnimation(animName) is not null;

    /// <summary>Switches the skin and shows it in the current pose at once.</summary>
    public void ChangeSkin(string skinName)
    {
        if (Skeleton is not { } skeleton) return;
        if (skeleton.Data.FindSkin(skinName) is null)
        {
            Debug.LogError($"The skeleton {skeleton.Data.Name} has no skin {skinName}", SceneObject);
            return;
        }
        skeleton.SetSkin(skinName);
        skeleton.SetToSetupPose();
        Live!.AnimationState?.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    public void SwitchCollaboSkin(bool isPlayer) => ChangeSkin(isPlayer ? "reverse" : "normal");

    /// <summary>Jumps within track 0's animation to that fraction of its duration.</summary>
    public void SetAnimationTrackTimePercentage(float percentage)
    {
        if (Live?.AnimationState?.GetCurrent(0) is { } entry) entry.TrackTime = entry.Animation.Duration * percentage;
    }

    public Bone? FindBone(string boneName) => Skeleton?.FindBone(boneName);

    /// <summary>How fast the skeleton plays, over its animation state's own time scale.</summary>
    public virtual void SetTimeScale(float timeScale)
    {
        if (Live is { } driven) driven.TimeScale = timeScale;
    }
}
