/*
 * Shows the help title on the plain screen; the base class fills in the texts and hooks up the
 * close button.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The help viewer, opened at a help entry or at its start.</summary>
public sealed class HelpModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int TargetHelpId { get; set; }

        public int TargetHelpDetailId { get; set; }
    }

    protected override string TitleKey => "HOME_SUBMENU_HELP";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        // Freed before the base runs Closed, so that callback can store a parameter for another
        // opening.
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
