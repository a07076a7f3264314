using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The still icons of battle pass prizes: a unit with the first special card of its group, any other prize as the common prize icon.</summary>
public static class BattlePassPrizeIcons
{
    /// <summary>The special card a unit prize shows: its group's row with the lowest id; 0 when it has none.</summary>
    public static int SkillCardOf(int unitId)
    {
        var group = MasterDataManager.GetUnitMaster(unitId)?.SpecialCardGroupId ?? 0;
        return group == 0 ? 0 : MasterDataManager.GetSpecialCardGroupMasters(group).OrderBy(static row => row.SpecialCardGroupId).FirstOrDefault()?.SkillCardId ?? 0;
    }

    public static UnitButtonComponentController Unit(int unitId, bool frameVisible, Action<Transform?, IVlPrefabController> createChild, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(createChild);
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter
        {
            UnitModel = new UnitModel(unitId, null, SkillCardOf(unitId)),
            IsButtonOff = true,
            IsNumOff = true,
            IsFrameVisible = frameVisible,
        });
        var icon = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.BattlePass };
        createChild(parent, icon);
        // The unit's button is taller than the prize's square place: it stands whole inside it.
        if (parent is RectTransform place) icon.FitInside(place);
        return icon;
    }

    /// <summary>The common prize icon of <paramref name="prize"/>, without its count and taps, <paramref name="height"/> tall.</summary>
    public static ItemIconComponentController Item(BattlePassPrizeModel prize, float height, Action<Transform?, IVlPrefabController> createChild, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(prize);
        ArgumentNullException.ThrowIfNull(createChild);
        var icon = new ItemIconComponentController();
        icon.SetComponentType(ItemIconComponentController.ComponentType.Prize);
        icon.LoadData(new ItemIconComponentController.Parameter
        {
            PrizeRewardModel = new PrizeRewardModel(new ProtoPrizeCategoryData { Category = prize.PrizeCategoryId, Value = prize.PrizeValue, Num = prize.PrizeNum, ExValue = prize.ExValue }),
            IsNumView = false,
            IsButtonOff = true,
        });
        createChild(parent, icon);
        icon.FitHeight(height);
        return icon;
    }
}
