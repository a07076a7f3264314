using Quorin.Engine;

namespace Quorin.UI;

public sealed class ProfileBadgeComponent : Behaviour
{
    public void Load(int profileBadgeId)
    {
    }
}
