using System.Collections;
using System.Numerics;
using Velloran.Quorin.Api;
using VlPkg.DataManager;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The terms page dialog: once it has opened it shows the terms page of the web server in a web
/// view, and agreeing stores the accepted terms version itself. It answers through the callback
/// holder it was opened with, when it was given one: "yes" after agreeing, "no" after cancelling.
/// </summary>
public sealed class TermsDetailModalController : ModalPrefabController<TermsDetailModal>
{
    public const string Yes = "yes";
    public const string No = "no";

    /// <summary>The share of the view's height that a plain text's scrolled area leaves out.</summary>
    public const float ViewTestOverlap = 0.8f;

    private WebviewComponentController? webViewController;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TermsDetailModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public override bool UseBlur => false;

    /// <summary>The terms page's web view, from the end of the opening to the close or a plain text.</summary>
    public WebviewComponentController? WebView => webViewController;

    public override void Close()
    {
        RemoveWebView();
        base.Close();
    }

    /// <summary>Shows <paramref name="text"/> in place of the web page, in a scrolled area fitted to it a frame later.</summary>
    public void SetViewTest(string text)
    {
        RemoveWebView();
        if (PrefabScript is not { } view) return;
        view.ViewBody?.SetText(text);
        view.StartCoroutine(FitContents(view));
    }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.AgreeButton, Agree);
        MessageDialog.OnClick(view.CancelButton, () => Answer(No));
    }

    protected override void OnOpenComplete()
    {
        RemoveWebView();
        if (PrefabScript?.ViewRect is not { } holder) return;
        VlDataManager.SetData(WebviewComponentController.Key.Init, new WebviewComponentController.Parameter
        {
            Url = ApiSettings.GetHttpURL(SystemSettings.EndUserAgreementEndpoint, true),
        });
        webViewController = new WebviewComponentController();
        CreateChild(holder, webViewController);
    }

    protected override void DestroyChildWebviewAll() => RemoveWebView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void Agree()
    {
        SetInt(DATA_KEY.ACCEPT_TERMS, SystemSettings.EndUserAgreementVersion, immediate: true);
        Answer(Yes);
    }

    private void Answer(string answer)
    {
        Callback?.SetData(answer, true);
        Close();
    }

    private void RemoveWebView()
    {
        if (webViewController is not null) DestroyChild(webViewController);
        webViewController = null;
    }

    private static IEnumerator FitContents(TermsDetailModal view)
    {
        yield return null;
        if (view.ViewContents is not { } contents || view.ViewRect is not { } viewRect || view.ViewBody is not { } body) yield break;
        var viewHeight = viewRect.Rect.Height;
        contents.AnchoredPosition = Vector2.Zero;
        contents.SizeDelta = new Vector2(contents.SizeDelta.X, Math.Max(viewHeight, body.Label.PreferredHeight - ViewTestOverlap * viewHeight));
    }
}
