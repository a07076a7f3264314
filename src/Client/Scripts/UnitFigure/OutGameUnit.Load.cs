using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin;

// Loading a figure and its dress. The loads go through the caller's loader; every wait lasts until
// that loader has nothing in flight, other loads on it included.
public sealed partial class OutGameUnit
{
    /// <summary>
    /// Loads the unit's figure under <paramref name="parent"/>, dressed in the body parts and charms, and shows it;
    /// then <paramref name="onCompleted"/> runs with it. Without a figure template nothing is shown and nothing runs.
    /// </summary>
    public static async Task Load(AssetLoader loader, int unitMasterid, Transform parent, bool reverseIdle2, string?[]? unitBodyPartIDs,
        int[]? itemCharmMasterIds, Action<OutGameUnit>? onCompleted, bool viewEffect)
    {
        ArgumentNullException.ThrowIfNull(loader);
        Template? template = null;
        ResourceLoadUtil.LoadOutGameUnit(loader, unitMasterid, (success, loaded) =>
        {
            if (success) template = loaded;
        });
        await EngineTask.WaitWhile(() => loader.Loading);
        // The screen may have gone while the template loaded.
        if (template is null || parent == null) return;
        if (template.Instantiate(parent).GetComponent<OutGameUnit>() is not { } figure) return;
        figure.Initialize();
        figure.SceneObject.SetActive(false);
        figure.UnitMasterId = unitMasterid;
        if (figure.Idle2IsReverse && reverseIdle2) figure.Mirror();
        if (unitBodyPartIDs is not null) figure.LoadBodyParts(loader, unitBodyPartIDs);
        if (itemCharmMasterIds is not null) figure.LoadItemCharm(loader, itemCharmMasterIds);
        await EngineTask.WaitWhile(() => loader.Loading);
        if (figure == null) return;
        figure.SceneObject.SetActive(true);
        onCompleted?.Invoke(figure);
        if (viewEffect) figure.SetEffect();
    }

    /// <summary>Each body part that loads puts its texture in the place of its atlas material's.</summary>
    public void LoadBodyParts(AssetLoader loader, IEnumerable<string?> unitBodyPartIDs)
    {
        foreach (var id in unitBodyPartIDs)
        {
            if (string.IsNullOrEmpty(id)) continue;
            ResourceLoadUtil.LoadBodyParts(loader, id, (success, template) =>
            {
                if (!success || template is null || this == null || SpineController is not { } controller) return;
                if (UnitBodyPart.Of(template) is { Texture: { } texture } part) controller.ChangePartTexture(part.MaterialName, texture);
            });
        }
    }

    /// <summary>
    /// Each charm that loads hangs its sprites on the bones of their locations, lowest order first: up to order 100
    /// behind everything, above it just in front of the skeleton. A location the figure lacks hangs nothing.
    /// </summary>
    public void LoadItemCharm(AssetLoader loader, IEnumerable<int> itemCharmMasterIds)
    {
        foreach (var id in itemCharmMasterIds)
        {
            if (id == 0) continue;
            ResourceLoadUtil.LoadItemCharm(loader, id, (success, template) =>
            {
                if (success && template is not null && this != null) HangCharm(template);
            });
        }
    }

    private void HangCharm(Template template)
    {
        if (SpineController is not { } controller || controller.SkeletonGraphic is not { } graphic) return;
        var charm = template.Instantiate();
        try
        {
            if (charm.GetComponent<UnitEquipment>() is not { } equipment) return;
            var placed = equipment.Attachments
                .Select(attachment => (attachment, location: SpineLocationSettings?.GetLocation(attachment.LocationType)))
                .Where(pair => pair.location is not null && pair.attachment.Sprite is not null && pair.attachment.OffsetTransform is not null)
                .OrderBy(pair => pair.location!.OrderInLayer);
            foreach (var (attachment, location) in placed)
            {
                var siblingIndex = location!.OrderInLayer <= 100 ? 0 : graphic.Transform.GetSiblingIndex() + 1;
                controller.AddAttachment(attachment.Sprite!, Transform, siblingIndex, location.BoneName, attachment.OffsetTransform!);
            }
        }
        finally
        {
            Destroy(charm);
        }
    }
}
