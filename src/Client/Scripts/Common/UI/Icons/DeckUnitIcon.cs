using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>
/// A unit's face. Loads may overlap (a recycled list cell is loaded again before its first picture
/// arrives); each load is numbered and only the picture of the latest one is shown.
/// </summary>
public sealed class DeckUnitIcon : LoadedIcon
{
    private int _loadId;

    public void Load(int unitId, ProtoUserNftBodyPartsData? bodyParts, int specialCardId)
    {
        var loadId = ++_loadId;
        var loader = BeginLoad();
        var master = MasterDataManager.GetUnitMaster(unitId);
        if (master == null) return;
        // A unit shown as a prize carries no special card (0): its face is the plain one, and no card is looked up.
        var special = specialCardId > 0 ? MasterDataManager.GetSkillCardMaster(specialCardId) : null;
        ResourceLoadUtil.LoadUnitIcon(loader, master, bodyParts, special, (success, sprite) =>
        {
            if (loadId == _loadId) ShowLoaded(success, sprite);
        });
    }
}
