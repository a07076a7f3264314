using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>A profile background, large or small.</summary>
public sealed class ProfileBGComponent : ProfileImageComponent
{
    public void Load(int profileBGId, bool isSmall)
    {
        if (MasterDataManager.GetProfileBgMaster(profileBGId) is not { } master)
        {
            LoadPicture(null);
            return;
        }
        LoadPicture(isSmall ? IconAddress.ProfileBgSmall(master.ImageId) : IconAddress.ProfileBg(master.ImageId));
    }
}
