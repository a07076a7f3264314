using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>One sprite hung on a bone of a unit's skeleton; its sprite renderer sits on a child that carries the authored offset.</summary>
public sealed class AttachmentToBone : Behaviour
{
    /// <summary>The plain hung sprite: an object with this component and a child "Sprite" with the renderer.</summary>
    public static readonly Template DefaultTemplate = new("AttachmentToBone", () =>
    {
        var root = new SceneObject("AttachmentToBone");
        var sprite = new SceneObject("Sprite");
        sprite.Transform.SetParent(root.Transform, worldPositionStays: false);
        root.AddComponent<AttachmentToBone>().SpriteRenderer = sprite.AddComponent<SpriteRenderer>();
        return root;
    });

    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>The bone followed; null when there is none to follow.</summary>
    public Bone? Bone { get; private set; }

    /// <summary>
    /// Places the sprite at the offset, moved in depth by 0.0001 per step of order below 100 (towards the camera,
    /// or away for a reversed unit), and sorts it at the order plus the unit's.
    /// </summary>
    public void Initialize(Transform offsetTransform, Sprite sprite, int orderInLayer, int addOrderInLayer, Bone? bone, bool isReverse)
    {
        ArgumentNullException.ThrowIfNull(offsetTransform);
        var spriteRenderer = SpriteRenderer ?? throw new InvalidOperationException($"The hung sprite \"{Name}\" has no sprite renderer.");
        var step = isReverse ? -0.0001f : 0.0001f;
        var offset = offsetTransform.LocalPosition;
        var child = spriteRenderer.Transform;
        child.LocalPosition = offset with { Z = offset.Z + step * (100 - orderInLayer) };
        child.LocalRotation = offsetTransform.LocalRotation;
        child.LocalScale = offsetTransform.LocalScale;
        spriteRenderer.Sprite = sprite;
        spriteRenderer.SortingOrder = orderInLayer + addOrderInLayer;
        Bone = bone;
    }

    /// <summary>Puts the object on its bone in the skeleton's space: position, rotation and the bone's own scale.</summary>
    public void FollowBone()
    {
        if (Bone is not { } bone) return;
        Transform.LocalPosition = new Vector3(bone.WorldX, bone.WorldY, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bone.WorldRotation * MathF.PI / 180f);
        Transform.LocalScale = new Vector3(bone.ScaleX, bone.ScaleY, 1f);
    }
}
