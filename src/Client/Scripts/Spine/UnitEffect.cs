using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Quorin;

/// <summary>
/// The permanent effect some units carry, named by their master row: a copy of the template at
/// "UnitEffect/" plus the name hangs on the unit's skeleton, and one of its parts follows the bone it
/// names, drawn over the skeleton. The battle starts it with scale 1 and nothing hidden, the unit screens
/// with scale 100 and the parts hidden in the "idle_02" rest pose.
/// </summary>
public sealed class UnitEffect : Behaviour
{
    public const string AddressPrefix = "UnitEffect/";

    /// <summary>The object the copy hangs under on the skeleton's object.</summary>
    public const string RootName = "effect";

    public const string RestPose = "idle_02";

    public enum HideTarget
    {
        None = 0,
        OutGameAndIdle02 = 1,
    }

    public List<UnitEffectInfo> _list { get; } = [];

    public Transform? _effectRoot { get; private set; }

    /// <summary>
    /// Gives a skeleton object without bone followers its own: the installed services' (the skeleton
    /// runtime's). When it gives none, or followers of no skeleton, the effect's copy is switched off.
    /// </summary>
    public static Func<SceneObject, IUnitEffectBones?>? AddBoneFollowers => Velloran.Quorin.GameServices.Current.AddBoneFollowers;

    /// <summary>Loads the unit's effect with <paramref name="loader"/> and hangs it on <paramref name="obj"/>; nothing for a unit without one.</summary>
    public static void InstanceEffect(AssetLoader loader, int unitMasterId, SceneObject obj, float scale, HideTarget hideTarget)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(obj);
        if (MasterDataManager.GetUnitMaster(unitMasterId) is not { } master || string.IsNullOrEmpty(master.EffectName)) return;
        var root = new SceneObject(RootName);
        root.Transform.SetParent(obj.Transform, worldPositionStays: false);
        root.Transform.LocalPosition = default;
        root.Transform.LocalScale = System.Numerics.Vector3.One;
        var factor = master.EffectScalePercentage / 100f * scale;
        loader.Load<Template>(AddressPrefix + master.EffectName, (_, template) =>
        {
            // The skeleton may have gone while the template loaded.
            if (template is null || root == null) return;
            if (template.Instantiate(root.Transform).GetComponent<UnitEffect>() is not { } copy) return;
            copy._effectRoot = root.Transform;
            copy.Transform.LocalScale *= factor;
            copy.SetUp(obj, hideTarget);
        });
    }

    private void SetUp(SceneObject obj, HideTarget hideTarget)
    {
        var bones = obj.GetComponent<IUnitEffectBones>() ?? AddBoneFollowers?.Invoke(obj);
        if (bones is not { HasSkeleton: true })
        {
            SceneObject.SetActive(false);
            return;
        }
        bones.CreateBoneFollowers();
        var baseOrder = BaseSortingOrder(obj);
        foreach (var follower in Descendants(obj.Transform))
        {
            if (!bones.IsBoneFollower(follower)) continue;
            if (_list.Find(entry => entry.BoneTypeStr == follower.Name) is not { } entry) continue;
            if (hideTarget == HideTarget.OutGameAndIdle02 && bones.IsInterfaceGraphicPlaying(RestPose)) entry.HideObjects(hideTarget);
            Attach(entry, follower, baseOrder);
            return;
        }
    }

    /// <summary>
    /// The order of the skeleton's renderer (in battle); else that of the nearest canvas at or above it,
    /// whose layer the effect then takes (units drawn in the interface); else 0.
    /// </summary>
    private int BaseSortingOrder(SceneObject obj)
    {
        if (obj.GetComponents<Renderer>().Find(static r => r is not Canvas) is { } renderer) return renderer.SortingOrder;
        if (obj.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas) return 0;
        if (_effectRoot is { } root) root.SceneObject.SyncLayer(canvas.SceneObject.Layer);
        return canvas.SortingOrder;
    }

    private static void Attach(UnitEffectInfo entry, SceneObject follower, int baseOrder)
    {
        if (entry.Effect is not { } part) return;
        foreach (var system in part.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (system.SceneObject != part) system.SortingOrder += baseOrder;
        }
        var constraint = part.GetOrAddComponent<PositionConstraint>()!;
        constraint.AddSource(follower.Transform, 1f);
        constraint.IsActive = true;
    }

    /// <summary>Every object below <paramref name="root"/>, each before its own descendants, children in order.</summary>
    private static IEnumerable<SceneObject> Descendants(Transform root)
    {
        foreach (var child in root.Children.ToArray())
        {
            yield return child.SceneObject;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
