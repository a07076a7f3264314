using Quorin.Engine;

namespace Quorin.UI;

public sealed class ProfileQuorinFrameComponent : Behaviour
{
    public void Load(int profileQuorinFrameId)
    {
    }
}
