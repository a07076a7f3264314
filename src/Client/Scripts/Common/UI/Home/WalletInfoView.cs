using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The left header's wallet: gold, the UT token count and the DRV token amount, each beside its icon, the reward fly-ins' targets.</summary>
public sealed class WalletInfoView : Behaviour
{
    public vlText? GoldText { get; set; }

    public vlText? UtTokenText { get; set; }

    public vlText? DrvTokenText { get; set; }

    public Transform? GoldIcon { get; set; }

    public Transform? UtTokenIcon { get; set; }

    public Transform? DrvTokenIcon { get; set; }

    public void Setup(IViewPrefabController? parent) => UpdateWallet();

    public void UpdateWallet()
    {
        var store = UserDataManager.Ins;
        GoldText?.SetText(UIUtil.CommaSeparated(store.GetItemNum(ItemModel.GoldItemId)));
        UtTokenText?.SetText(UIUtil.CommaSeparated(store.GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.UtToken)));
        DrvTokenText?.SetText(UIUtil.CommaSeparated(store.GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.DrvToken)));
    }

    /// <summary>The icon a reward of that currency flies to.</summary>
    public Transform? Icon(RewardEffectOverlayController.RewardType type) => type switch
    {
        RewardEffectOverlayController.RewardType.Gold => GoldIcon,
        RewardEffectOverlayController.RewardType.UtToken => UtTokenIcon,
        RewardEffectOverlayController.RewardType.DrvToken => DrvTokenIcon,
        _ => null,
    };
}
