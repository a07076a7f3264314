using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Quorin;

/// <summary>
/// A slot of a view template that shows one unit figure inside an area the template masks softly. Of
/// loads that overlap, only the latest one's figure stays: an earlier one is destroyed as it arrives.
/// </summary>
public sealed class SoftMaskedUnit : Behaviour
{
    private int _loadId;

    /// <summary>Where the figure is made; set in the template.</summary>
    public Transform? Parent { get; set; }

    /// <summary>The controller of the figure made last; none before the first and after <see cref="Unload"/>.</summary>
    public SpineUiController? SpineController { get; private set; }

    /// <summary>
    /// Loads the unit's figure into the slot, dressed, idling ("idle" and its side's skin for a collaboration
    /// unit, else "idle_02", mirrored when asked and the figure allows it), and shows it unless a later load has
    /// started meanwhile. <paramref name="onCompleted"/> runs when the load has ended, also when no figure could
    /// be made (a unit without a master row or a figure file): only a slot destroyed meanwhile does not call it.
    /// </summary>
    public async Task Load(AssetLoader loader, int unitMasterid, bool reverseIdle2, string?[]? unitBodyPartIDs, int[]? itemCharmMasterIds, bool isPalyer,
        Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(onCompleted);
        await LoadFigure(loader, ++_loadId, unitMasterid, reverseIdle2, unitBodyPartIDs, itemCharmMasterIds, isPalyer);
        if (this != null) onCompleted();
    }

    private async Task LoadFigure(AssetLoader loader, int loadId, int unitMasterid, bool reverseIdle2, string?[]? unitBodyPartIDs, int[]? itemCharmMasterIds, bool isPalyer)
    {
        if (MasterDataManager.GetUnitMaster(unitMasterid) is not { } master) return;
        Template? template = null;
        ResourceLoadUtil.LoadOutGameUnit(loader, master.UnitId, (success, loaded) =>
        {
            if (success) template = loaded;
        });
        await EngineTask.WaitWhile(() => loader.Loading);
        if (template is null || this == null || Parent == null) return;
        var created = template.Instantiate(Parent);
        if (created.GetComponent<OutGameUnit>() is not { SpineController: { } controller } figure)
        {
            Destroy(created);
            return;
        }
        SpineController = controller;
        controller.Initialize();
        var spine = controller.SceneObject;
        spine.SetActive(false);
        spine.SyncLayer(RenderLayer.UI);
        if (master.CollaboReverse)
        {
            controller.PlayAnimation(OutGameUnit.Idle, true, -1f);
            controller.SwitchCollaboSkin(isPalyer);
        }
        else
        {
            if (controller.PlayAnimation(OutGameUnit.Idle02, true, -1f) is null) controller.PlayAnimation(OutGameUnit.Idle, true, -1f);
            if (figure.Idle2IsReverse && reverseIdle2) figure.Mirror();
        }
        figure.Transform.LocalPosition = new Vector3(figure.MatchingOffset, 0f);
        if (unitBodyPartIDs is not null) figure.LoadBodyParts(loader, unitBodyPartIDs);
        if (itemCharmMasterIds is not null) figure.LoadItemCharm(loader, itemCharmMasterIds);
        await EngineTask.WaitWhile(() => loader.Loading);
        if (loadId == _loadId && spine != null) spine.SetActive(true);
        else Destroy(created);
    }

    public void SetAnimationTrackTimePercentage(float trackTime) => SpineController?.SetAnimationTrackTimePercentage(trackTime);

    /// <summary>Destroys every object under the slot's parent and forgets the controller.</summary>
    public void Unload()
    {
        if (Parent != null)
        {
            foreach (var child in Parent.Children.ToArray()) Destroy(child.SceneObject);
        }
        SpineController = null;
    }

    protected override void OnDestroy()
    {
        SpineController = null;
        Parent = null;
    }
}
