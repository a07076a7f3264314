using Quorin.Engine;
using VlPkg.UISystem;

/// <summary>The game's UI setting: no state; the back key is the escape key (the device back key).</summary>
public sealed class UISetting : IVlUISetting
{
    public string DefaultSceneName => "Main";

    public bool IsPrepareOverlayManualRemove => false;

    public void StartLoadingSpinner()
    {
    }

    public void StopLoadingSpinner()
    {
    }

    public Func<bool> GetFuncAndroidBackButtonPushed() => static () => Input.BackKeyPressed;
}
