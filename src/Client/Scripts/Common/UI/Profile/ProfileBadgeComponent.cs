/*
 * Looks up a badge id in the master data and loads its image, or passes null for an unknown id.
 */
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>A profile badge.</summary>
public sealed class ProfileBadgeComponent : ProfileImageComponent
{
    public void Load(int profileBadgeId) =>
        LoadPicture(MasterDataManager.GetProfileBadgeMaster(profileBadgeId) is { } master ? ResourceLoadUtil.Address.ProfileBadge(master.ImageId) : null);
}
