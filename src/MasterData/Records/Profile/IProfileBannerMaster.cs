/*
 * Gives getters only, so code that holds a banner through this interface can read the row but not
 * change it.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "profile_banner_m".</summary>
public interface IProfileBannerMaster
{
    int ProfileBannerId { get; }
    int ImageId { get; }
    string? NameKey { get; }
    int IsDefault { get; }
    BattleLogicDefine.ProfileItemBannerType ProfileItemBannerType { get; }
    int EffectType { get; }
}
