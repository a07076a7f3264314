using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Keeps its object on a bone of a skeleton after each frame's update: at the bone's position, turned
/// by its rotation and, when asked, scaled by its scale. As a child of the skeleton's object it sets its
/// local pose to the bone's pose in the skeleton's space; elsewhere its world position and rotation.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    private Bone? _bone;

    /// <summary>The skeleton followed, drawn in the world or in a canvas.</summary>
    public SkeletonAnimation? Source { get; set; }

    public string? BoneName { get; set; }

    public bool FollowRotation { get; set; } = true;

    public bool FollowScale { get; set; } = true;

    /// <summary>The bone followed; null without a skeleton or a bone of that name.</summary>
    public Bone? Bone
    {
        get
        {
            var skeleton = Source != null ? Source.Skeleton : null;
            if (skeleton is null || BoneName is null) return _bone = null;
            if (_bone is null || _bone.Skeleton != skeleton || _bone.Name != BoneName) _bone = skeleton.FindBone(BoneName);
            return _bone;
        }
    }

    /// <summary>Moves the object onto the bone now.</summary>
    public void Follow()
    {
        if (Bone is not { } bone) return;
        var skeletonTransform = Source!.Transform;
        var units = Source.UnitsPerSkeletonUnit;
        var position = new Vector3(bone.WorldX * units, bone.WorldY * units, Transform.LocalPosition.Z);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bone.WorldRotation * MathF.PI / 180f);
        if (ReferenceEquals(Transform.Parent, skeletonTransform))
        {
            Transform.LocalPosition = position;
            if (FollowRotation) Transform.LocalRotation = rotation;
            if (FollowScale) Transform.LocalScale = new Vector3(bone.WorldScaleX, bone.WorldScaleY, 1f);
            return;
        }
        Transform.Position = skeletonTransform.TransformPoint(position);
        if (FollowRotation) Transform.Rotation = skeletonTransform.Rotation * rotation;
    }

    protected internal override void LateUpdate() => Follow();
}
