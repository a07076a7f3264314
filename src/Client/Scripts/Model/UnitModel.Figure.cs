using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

// The unit drawn as a figure in the interface: its body parts, no weapon and no charms.
public sealed partial class UnitModel
{
    /// <summary>The body-part asset names of the unit's figure, without a weapon.</summary>
    public string?[]? GetBodyPartIDs(bool ignoreMaster) => ResourceLoadUtil.GetBodyPartIDs(BodyParts, UnitId, 0, SpecialCardId, ignoreMaster);

    /// <summary>Starts loading the unit's figure under <paramref name="parent"/>; <paramref name="successCallBack"/> gets it once it is shown.</summary>
    public void LoadOutGameUnit(AssetLoader loader, Transform parent, Action<OutGameUnit>? successCallBack, bool ignoreMaster, bool viewEffect) =>
        _ = OutGameUnit.Load(loader, UnitId, parent, false, GetBodyPartIDs(ignoreMaster), [], successCallBack, viewEffect);
}
