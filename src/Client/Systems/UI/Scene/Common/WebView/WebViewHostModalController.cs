using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A modal whose view takes one web view component, made when its opening animation has ended: the
/// page's "closeview" message closes the modal, and the component goes before the close animation.
/// </summary>
public abstract class WebViewHostModalController<T> : ModalPrefabController<T>
    where T : global::Quorin.Engine.Component
{
    private WebviewComponentController? webViewController;

    /// <summary>The embedded component, once the opening animation has ended.</summary>
    public WebviewComponentController? Component => webViewController;

    /// <summary>Makes the component under <paramref name="holder"/> for the page at <paramref name="url"/>.</summary>
    protected void Embed(Transform holder, string url, Dictionary<string, string>? header)
    {
        VlDataManager.SetData(WebviewComponentController.Key.Init, new WebviewComponentController.Parameter
        {
            Url = url,
            Header = header,
            CloseCallback = Close,
        });
        webViewController = new WebviewComponentController();
        CreateChild(holder, webViewController);
    }

    protected override void DestroyChildWebviewAll()
    {
        if (webViewController is not null) DestroyChild(webViewController);
        webViewController = null;
    }
}
