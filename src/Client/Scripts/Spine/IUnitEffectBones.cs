using Quorin.Engine;

namespace Quorin;

/// <summary>
/// What a unit effect needs of the skeleton it hangs on: the skeleton runtime's bone followers on the
/// skeleton's object, one object per bone, named after it, that follows the bone.
/// </summary>
public interface IUnitEffectBones
{
    /// <summary>Attached to a skeleton.</summary>
    bool HasSkeleton { get; }

    /// <summary>Makes the follower objects (once), each following its bone's position, rotation and scale.</summary>
    void CreateBoneFollowers();

    bool IsBoneFollower(SceneObject sceneObject);

    /// <summary>The skeleton is drawn as an interface graphic and its track 0 plays the animation of that name.</summary>
    bool IsInterfaceGraphicPlaying(string animationName);
}
