using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A page over the whole screen, without title or buttons; the page's "closeview" message or the back key closes it.</summary>
public sealed class WebViewForFullScreenModalController : WebViewHostModalController<WebViewForFullScreenModal>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Url { get; set; } = "";

        public Dictionary<string, string>? Header { get; set; }

        /// <summary>Carried for the opener; the modal calls neither.</summary>
        public Action? SuccessedCallBack { get; set; }

        public Action? FailedCallBack { get; set; }
    }

    public override string Name => WebViewForFullScreenModal.TemplateName;

    public override void Close()
    {
        DestroyChildWebviewAll();
        base.Close();
    }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void OnOpenComplete()
    {
        DestroyChildWebviewAll();
        if (_param is not null && PrefabScript?.View is { } holder) Embed(holder, _param.Url, _param.Header);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
