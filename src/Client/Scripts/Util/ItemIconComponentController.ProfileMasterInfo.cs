using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The prize icon names its cosmetics through this lookup; prize models and prize names use it too.
public sealed partial class ItemIconComponentController
{
    /// <summary>The master row of one profile cosmetic: at most one of the four is set.</summary>
    public sealed class ProfileMasterInfo
    {
        /// <summary>The row of the kind's table with the id; all four empty for another kind.</summary>
        public ProfileMasterInfo(BattleLogicDefine.ProfileItemType type, int id)
        {
            switch (type)
            {
                case BattleLogicDefine.ProfileItemType.Bg:
                    ProfileBgMaster = MasterDataManager.GetProfileBgMaster(id);
                    break;
                case BattleLogicDefine.ProfileItemType.Banner:
                    ProfileBannerMaster = MasterDataManager.GetProfileBannerMaster(id);
                    break;
                case BattleLogicDefine.ProfileItemType.Frame:
                    ProfileQuorinFrameMaster = MasterDataManager.GetProfileQuorinFrameMaster(id);
                    break;
                case BattleLogicDefine.ProfileItemType.Badge:
                    ProfileBadgeMaster = MasterDataManager.GetProfileBadgeMaster(id);
                    break;
            }
        }

        public ProfileBgMaster? ProfileBgMaster { get; }

        public ProfileBannerMaster? ProfileBannerMaster { get; }

        public ProfileQuorinFrameMaster? ProfileQuorinFrameMaster { get; }

        public ProfileBadgeMaster? ProfileBadgeMaster { get; }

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
