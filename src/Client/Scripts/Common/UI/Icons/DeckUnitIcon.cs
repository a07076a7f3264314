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
        ResourceLoadUtil.LoadUnitIcon(loader, master, bodyParts, MasterDataManager.GetSkillCardMaster(specialCardId), (success, sprite) =>
        {
            if (loadId == _loadId) ShowLoaded(success, sprite);
        });
    }
}
