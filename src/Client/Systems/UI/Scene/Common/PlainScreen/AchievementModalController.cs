/*
 * Shows the achievements title on the plain screen; the base class fills the view and reports the
 * closing.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The achievements.</summary>
public sealed class AchievementModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {

    }

    protected override string TitleKey => "HOME_SUBMENU_ACHIEVEMENT";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        // The slot is cleared before the base runs Closed, so a parameter that callback stores
        // survives.
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
