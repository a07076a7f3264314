using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>A profile background, large or small.</summary>
public sealed class ProfileBGComponent : ProfileImageComponent
{
    /// <summary>Whether the background is still on its way; the matching screens wait for it.</summary>
    public bool Loading => IsLoading;

    public void Load(int profileBGId, bool isSmall)
    {
        if (MasterDataManager.GetProfileBgMaster(profileBGId) is not { } master)
        {
            LoadPicture(null);
            return;
        }
        LoadPicture(isSmall ? ResourceLoadUtil.Address.ProfileBgSmall(master.ImageId) : ResourceLoadUtil.Address.ProfileBg(master.ImageId));
    }
}
