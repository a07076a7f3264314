namespace Quorin.Engine.Skeletal;

/// <summary>
/// One follower object per bone of the skeleton on its object, each a child named after its bone and
/// following it in position, rotation and scale; made by <see cref="CreateFollowers"/>, in bone order.
/// </summary>
public sealed class BoneFollowerSet : Behaviour
{
    private readonly List<BoneFollower> _followers = [];

    /// <summary>The skeleton followed: the one on the same object unless set.</summary>
    public SkeletonAnimation? Source
    {
        get => field != null ? field : field = GetComponent<SkeletonAnimation>();
        set;
    }

    public IReadOnlyList<BoneFollower> Followers => _followers;

    /// <summary>Makes the followers of the bones that have none yet; false without a skeleton.</summary>
    public bool CreateFollowers()
    {
        if (Source is not { Skeleton: { } skeleton } source) return false;
        _followers.RemoveAll(f => f == null);
        foreach (var bone in skeleton.Bones)
        {
            if (_followers.Exists(f => f.BoneName == bone.Name)) continue;
            var follower = new SceneObject(bone.Name).AddComponent<BoneFollower>();
            follower.Transform.SetParent(Transform, worldPositionStays: false);
            follower.Source = source;
            follower.BoneName = bone.Name;
            follower.Follow();
            _followers.Add(follower);
        }
        return true;
    }
}
