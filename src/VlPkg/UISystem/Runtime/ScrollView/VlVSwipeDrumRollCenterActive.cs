using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>Passes a vertical carousel's centre signal to a listener the item view sets.</summary>
public sealed class VlVSwipeDrumRollCenterActive : Behaviour, IVlVSwipeDrumRollCenterActive
{
    private Action<bool>? callback;

    public void SetListener(Action<bool>? cb) => callback = cb;

    public void SetCenter(bool enable) => callback?.Invoke(enable);
}
