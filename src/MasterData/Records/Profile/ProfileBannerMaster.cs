using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A banner shown with a player on the matching screen.</summary>
[MessagePackFormatter(typeof(ProfileBannerMasterFormatter))]
public sealed class ProfileBannerMaster : IProfileBannerMaster
{
    public ProfileBannerMaster(
        int profileBannerId,
        int imageId,
        string? nameKey,
        int isDefault,
        BattleLogicDefine.ProfileItemBannerType profileItemBannerType,
        int effectType)
    {
        ProfileBannerId = profileBannerId;
        ImageId = imageId;
        NameKey = nameKey;
        IsDefault = isDefault;
        ProfileItemBannerType = profileItemBannerType;
        EffectType = effectType;
    }

    public int ProfileBannerId { get; }

    public int ImageId { get; }

    public string? NameKey { get; }

    /// <summary>Non-zero marks a default banner.</summary>
    public int IsDefault { get; }

    public BattleLogicDefine.ProfileItemBannerType ProfileItemBannerType { get; }

    /// <summary>Number of the banner's effect material; 0 for none.</summary>
    public int EffectType { get; }
}
