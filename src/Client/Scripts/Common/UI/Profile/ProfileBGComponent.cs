using Quorin.Engine;

namespace Quorin.UI;

public sealed class ProfileBGComponent : Behaviour
{
    public void Load(int profileBGId, bool isSmall)
    {
    }
}
