using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>
/// One sprite hung on a bone of a unit figure drawn in the interface. It follows the bone every frame;
/// its image sits on a child that carries the authored offset.
/// </summary>
public sealed class UIAttachmentToBone : Behaviour
{
    /// <summary>The plain hung sprite: a rectangle with this component over a child "Image".</summary>
    public static readonly Template DefaultTemplate = new("UIAttachmentToBone", () =>
    {
        var root = new SceneObject("UIAttachmentToBone", rect: true);
        var image = new SceneObject("Image", rect: true);
        image.Transform.SetParent(root.Transform, worldPositionStays: false);
        var picture = image.AddComponent<Image>();
        picture.RaycastTarget = false;
        root.AddComponent<UIAttachmentToBone>()._image = picture;
        root.SetActive(false);
        return root;
    });

    private Image? _image;

    public Image? Image => _image;

    /// <summary>The bone followed; null when there is none to follow.</summary>
    public Bone? Bone { get; private set; }

    /// <summary>Shows the sprite at its size at the offset (skeleton units, a hundred interface units each) and follows <paramref name="bone"/>.</summary>
    public void Initialize(Transform parent, Sprite sprite, Bone? bone)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var image = _image ?? throw new InvalidOperationException($"The hung sprite \"{Name}\" has no image.");
        image.Sprite = sprite;
        image.SetNativeSize();
        var child = image.Transform;
        child.LocalPosition = parent.LocalPosition * SkeletonGraphic.UnitsPerSkeletonUnit;
        child.LocalRotation = parent.LocalRotation;
        child.LocalScale = parent.LocalScale;
        Bone = bone;
    }

    /// <summary>Puts the object on its bone: position in interface units, the bone's world rotation and its own scale.</summary>
    public void FollowBone()
    {
        if (Bone is not { } bone) return;
        Transform.LocalPosition = new Vector3(bone.WorldX * SkeletonGraphic.UnitsPerSkeletonUnit, bone.WorldY * SkeletonGraphic.UnitsPerSkeletonUnit, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bone.WorldRotation * MathF.PI / 180f);
        Transform.LocalScale = new Vector3(bone.ScaleX, bone.ScaleY, 1f);
    }

    protected override void LateUpdate() => FollowBone();
}
