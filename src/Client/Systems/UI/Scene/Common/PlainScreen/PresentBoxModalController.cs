/*
 * Keeps the gift box dialog's opening parameter from Initialize until the dialog is destroyed,
 * then hands control back to the opener through its UpdateViewCallback. The base class sets up the
 * dialog itself.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The gift box; its opener's refresh runs when it closes, as after gifts were received.</summary>
public sealed class PresentBoxModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public enum ReceiveType
    {
        Normal = 1,
        Guild = 2,
    }

    public enum Mode
    {
        PresentBox = 0,
        GuildPresentBox = 1,
    }

    public sealed class Parameter
    {
        public Action? UpdateViewCallback { get; set; }

        public ReceiveType ReceiveType { get; set; } = ReceiveType.Normal;

        public Mode Mode { get; set; }
    }

    private Parameter? _param;

    protected override string TitleKey => "HOME_SUBMENU_PRESENT";

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // Runs on destruction whether or not a gift was received; the stored entry is already
        // removed, so the callback comes from _param.
        _param?.UpdateViewCallback?.Invoke();
        base.OnDestroy();
    }
}
