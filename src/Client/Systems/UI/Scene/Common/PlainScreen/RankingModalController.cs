/*
 * Shows the plain dialog under one fixed ranking title, whatever parameter it was opened with. The
 * entry under Key.Init is read before the base class sets the dialog up and removed on
 * destruction, so it does not outlast the dialog.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The rankings, opened on a ranking kind.</summary>
public sealed class RankingModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public enum ModalType
    {
        Normal = 0,
    }

    public sealed class Parameter
    {
        public ModalType ModalType { get; init; }
    }

    protected override string TitleKey => "GUILD_RANKING";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
