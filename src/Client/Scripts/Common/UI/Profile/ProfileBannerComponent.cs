using Quorin.Engine;

namespace Quorin.UI;

public sealed class ProfileBannerComponent : Behaviour
{
    public void Load(int profileBannerId, bool isLeftBanner)
    {
    }
}
