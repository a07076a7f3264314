using Quorin.Engine;
using Quorin.Engine.Skeletal;
using Velloran.Quorin;

namespace Quorin;

/// <summary>
/// The bones a unit effect follows, from the skeleton runtime: the bone-follower set of the skeleton's
/// object (added when missing), tied to the skeleton on that object, a world skeleton in battle or an
/// interface graphic on the unit screens.
/// </summary>
public sealed class SkeletonEffectBones : Behaviour, IUnitEffectBones
{
    private BoneFollowerSet? _followers;

    public bool HasSkeleton => Skeleton is { Skeleton: not null };

    private SkeletonAnimation? Skeleton => GetComponent<SkeletonAnimation>();

    private BoneFollowerSet Followers => _followers != null ? _followers! : _followers = SceneObject.GetOrAddComponent<BoneFollowerSet>()!;

    /// <summary>Gives the object its effect bones: these, added when it has none.</summary>
    public static IUnitEffectBones Add(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetOrAddComponent<SkeletonEffectBones>()!;
    }

    public void CreateBoneFollowers()
    {
        Followers.Source = Skeleton;
        Followers.CreateFollowers();
    }

    public bool IsBoneFollower(SceneObject sceneObject) =>
        sceneObject != null && sceneObject.GetComponent<BoneFollower>() is { } follower && Followers.Followers.Contains(follower);

    public bool IsInterfaceGraphicPlaying(string animationName) =>
        GetComponent<SkeletonGraphic>() is not null && Skeleton?.AnimationName == animationName;
}
