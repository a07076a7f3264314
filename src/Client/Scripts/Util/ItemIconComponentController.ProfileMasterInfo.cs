using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The prize icon names its cosmetics through this lookup; prize models and prize names use it too.
public sealed partial class ItemIconComponentController
{
    public static class ProfileMasterInfo
    {
        /// <summary>The name key of the profile background, banner, frame or badge of that id; empty for other kinds or a missing row.</summary>
        public static string GetProfileItemNameKey(BattleLogicDefine.ProfileItemType type, int id) => type switch
        {
            BattleLogicDefine.ProfileItemType.Bg => MasterDataManager.GetProfileBgMaster(id)?.NameKey,
            BattleLogicDefine.ProfileItemType.Banner => MasterDataManager.GetProfileBannerMaster(id)?.NameKey,
            BattleLogicDefine.ProfileItemType.Frame => MasterDataManager.GetProfileQuorinFrameMaster(id)?.NameKey,
            BattleLogicDefine.ProfileItemType.Badge => MasterDataManager.GetProfileBadgeMaster(id)?.NameKey,
            _ => null,
        } ?? "";
    }
}
