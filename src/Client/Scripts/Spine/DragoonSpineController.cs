using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;

namespace Quorin;

/// <summary>
/// The skeleton of a Dragoon unit, and of the dragons it rides. While a dragon is mounted the rider's
/// skeleton is hidden, animation requests go to the dragon under the names its table gives for riding,
/// and dim, alpha, material and time-scale requests reach both skeletons.
/// </summary>
public class DragoonSpineController : SpineController
{
    private DragoonSpineController? _dragonSpineCtrl;

    /// <summary>Set in the template: the mount point the dragon's unit view hangs under.</summary>
    public Transform? DragonParent { get; set; }

    /// <summary>Set in the template: the animation name translations.</summary>
    public List<OverrideAnimData> AnimDatas { get; } = [];

    /// <summary>Set in the template: the unit master id of this rider's ground dragon.</summary>
    public int GroundDragonUnitId { get; set; }

    /// <summary>Set in the template: the unit master id of this rider's sky dragon.</summary>
    public int SkyDragonUnitId { get; set; }

    /// <summary>Set in the template: added to the rider's sorting order for the dragon.</summary>
    public int AdditionSortingOrder { get; set; }

    /// <summary>Set in the template: materials whose main textures go on the dragon's part materials of the same names.</summary>
    public Material[] DragoonlMaterials { get; set; } = [];

    public bool IsRiding { get; private set; }

    /// <summary>The mounted dragon's skeleton while riding.</summary>
    public DragoonSpineController? MountedDragon => IsRiding ? _dragonSpineCtrl : null;

    /// <summary>
    /// Mounts the dragon whose unit view <paramref name="dragonBattleUnit"/> is (a component of it), or dismounts
    /// with none. A dragon already mounted is destroyed first.
    /// </summary>
    public void SetDragonSpine(Component? dragonBattleUnit)
    {
        if (_dragonSpineCtrl != null) Destroy(_dragonSpineCtrl.SceneObject);
        _dragonSpineCtrl = null;
        if (dragonBattleUnit == null)
        {
            if (MeshRenderer != null) MeshRenderer.Enabled = true;
            IsRiding = false;
            return;
        }
        if (dragonBattleUnit.GetComponentInChildren<SpineController>(includeInactive: true) is not DragoonSpineController dragon)
        {
            Debug.LogError($"The dragon {dragonBattleUnit.Name} has no dragon mount skeleton", dragonBattleUnit);
            if (MeshRenderer != null) MeshRenderer.Enabled = true;
            IsRiding = false;
            return;
        }
        if (MeshRenderer != null) MeshRenderer.Enabled = false;
        dragonBattleUnit.Transform.SetParent(DragonParent, worldPositionStays: false);
        dragon.InitializeDragon((MeshRenderer != null ? MeshRenderer.SortingOrder : 0) + AdditionSortingOrder);
        _dragonSpineCtrl = dragon;
        IsRiding = true;
    }

    /// <summary>Sorts a mounted dragon and plays its entrance, "appear_01" through its own table, at the time scale it has.</summary>
    public void InitializeDragon(int sortingOrder)
    {
        if (MeshRenderer != null) MeshRenderer.SortingOrder = sortingOrder;
        PlayAnimation("appear_01", false, -1f);
    }

    /// <summary>While riding, the dragon plays the request; otherwise this skeleton plays the name its table gives for the key.</summary>
    public override AnimationState? PlayAnimation(string animKey, bool isLoop, float speed)
    {
        if (IsRiding) return _dragonSpineCtrl != null ? _dragonSpineCtrl.PlayDragonAnimation(animKey, isLoop, speed) : null;
        return base.PlayAnimation(AnimDatas.Find(d => d.AnimKey == animKey)?.SummonAnimName ?? animKey, isLoop, speed);
    }

    /// <summary>Plays, on a dragon, the riding animation its table gives for the key, or the key itself.</summary>
    public AnimationState? PlayDragonAnimation(string animKey, bool isLoop, float speed) =>
        base.PlayAnimation(AnimDatas.Find(d => d.AnimKey == animKey)?.RidingAnimName ?? animKey, isLoop, speed);

    public override void ResetMaterialOverride()
    {
        base.ResetMaterialOverride();
        if (_dragonSpineCtrl != null) _dragonSpineCtrl.ResetMaterialOverride();
    }

    public override void SetMaterialOverride()
    {
        base.SetMaterialOverride();
        if (_dragonSpineCtrl != null) _dragonSpineCtrl.SetMaterialOverride();
    }

    public override void SetDim(float dim)
    {
        base.SetDim(dim);
        if (_dragonSpineCtrl != null) _dragonSpineCtrl.SetDim(dim);
    }

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        if (_dragonSpineCtrl != null) _dragonSpineCtrl.SetAlpha(alpha);
    }

    public override void SetTimeScale(float timeScale)
    {
        base.SetTimeScale(timeScale);
        if (_dragonSpineCtrl != null) _dragonSpineCtrl.SetTimeScale(timeScale);
    }
}
