using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using VlPkg.Webview;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Hosts one web view inside its frame: the game's own pages get the access token, the view hides
/// while a message dialog, the message overlay or a shop result is on top, it follows size
/// changes, and page messages open an address in the browser or close. The "Authorization" header
/// goes only to pages whose host is the configured web server's; every other page, and every
/// address a page asks to open, goes to the system browser (http and https only) without it.
/// </summary>
public sealed class WebviewComponentController : ComponentPrefabController<WebviewComponent>, IWebViewReceiver
{
    public const string AUTHORIZATION_KEY = "Authorization";
    private const string OpenBrowserMessage = "OpenBrowser";
    private const string CloseViewMessage = "closeview";
    private const int GAMEMASTER_BIT_TIME_ADJUST = 1;

    private WebViewController? webController;
    private int hideBf;
    private (float Width, float Height) _viewSize;

    public enum Key
    {
        Init = 0,
    }

    [Flags]
    public enum Hide
    {
        Other = 1,
        Message = 2,
        Character = 4,
        Vision = 8,
        Overlay = 16,
        Shop = 32,
    }

    public sealed class Parameter
    {
        public string Url { get; set; } = "";

        public Dictionary<string, string>? Header { get; set; }

        public float ViewSizebottomOffset { get; set; }

        public Action? CloseCallback { get; set; }
    }

    public Parameter? Param { get; private set; }

    public override string Name => WebviewComponent.TemplateName;

    /// <summary>The web view, while one exists.</summary>
    public WebViewController? WebController => webController;

    public int HideBits => hideBf;

    public static bool IsWindows => false;

    /// <summary>The headers of the game's pages: the access token, the application version and, for the time-adjusting developers, the server clock.</summary>
    public static Dictionary<string, string> DefaultWebviewHeader
    {
        get
        {
            var header = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [AUTHORIZATION_KEY] = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN),
                [ApiSettings.HeaderAppVersionKey] = Application.Version,
            };
            if (SystemSettings.IsGameMasterActive(GAMEMASTER_BIT_TIME_ADJUST))
            {
                header[ApiSettings.HeaderDebugClockKey] = VlUtil.UtcNowTimeLong.ToString(CultureInfo.InvariantCulture);
            }
            return header;
        }
    }

    /// <summary>Whether the address is a page of the configured web server: same scheme, host and port.</summary>
    public static bool IsGameWebPage(Uri page)
    {
        ArgumentNullException.ThrowIfNull(page);
        return Uri.TryCreate(SystemSettings.WebViewUrl, UriKind.Absolute, out var web)
            && (web.Scheme == Uri.UriSchemeHttps || web.Scheme == Uri.UriSchemeHttp)
            && page.Scheme == web.Scheme
            && string.Equals(page.IdnHost, web.IdnHost, StringComparison.OrdinalIgnoreCase)
            && page.Port == web.Port;
    }

    public static bool IsGameWebPage(string url) => Uri.TryCreate(url, UriKind.Absolute, out var page) && IsGameWebPage(page);

    /// <summary>True clears the reasons <paramref name="bf"/>, false sets them; the view shows exactly when no reason is left.</summary>
    public void SetVisibility(bool flag, int bf)
    {
        hideBf = flag ? hideBf & ~bf : hideBf | bf;
        webController?.SetVisibility(hideBf == 0);
    }

    public bool IsViewSizeChange()
    {
        if (webController?.View == null || PrefabScript?.wrap is not { } wrap) return false;
        var size = wrap.Rect;
        return Differs(size.Width, _viewSize.Width) || Differs(size.Height, _viewSize.Height);
    }

    /// <summary>"OpenBrowser=ADDRESS" opens the address (cut at its first "=") outside; "closeview" closes.</summary>
    public void onJavaScript(string message)
    {
        if (message.Contains(OpenBrowserMessage, StringComparison.Ordinal))
        {
            var parts = message.Split('=');
            if (parts.Length >= 2) VlApplication.OpenURL(parts[1]);
            return;
        }
        if (message == CloseViewMessage) Param?.CloseCallback?.Invoke();
    }

    public void onError(string message)
    {
    }

    public void onHttpError(string message)
    {
    }

    public void onStarted(string message)
    {
    }

    public void onLoaded(string message)
    {
    }

    public void onHooked(string message)
    {
    }

    protected override void Initialize()
    {
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
    }

    protected override void ShowView()
    {
        GameChatManager.Ins.CloseChatOverlay();
        webController?.Destroy();
        webController = null;
        if (Param is not { Url.Length: > 0 } param || PrefabScript?.wrap is not { } wrap) return;
        _viewSize = ((int)wrap.Rect.Width, (int)wrap.Rect.Height);
        RecordScreenSize();
        var controller = new WebViewController { OwnPages = IsGameWebPage };
        var ownPage = IsGameWebPage(param.Url);
        var hasAuthorization = false;
        foreach (var (key, value) in param.Header ?? [])
        {
            if (key == AUTHORIZATION_KEY)
            {
                hasAuthorization = true;
                if (!ownPage) continue;
            }
            controller.SetHeader(key, value);
        }
        if (!hasAuthorization && ownPage) controller.SetHeader(AUTHORIZATION_KEY, LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN));
        if (param.ViewSizebottomOffset != 0f) wrap.OffsetMin = new System.Numerics.Vector2(0f, param.ViewSizebottomOffset);
        controller.SetTransparent(true);
        controller.SetBackgroundColor(1f, 1f, 1f, 1f);
        controller.SetParent(wrap);
        controller.SetCallbackReceiver(this);
        webController = controller;
        controller.LoadURL(param.Url);
        controller.SetScrollBounceEnabled(false);
        if (PrefabObj?.Transform.Parent is { } holder) PrefabObj.Layer = holder.SceneObject.Layer;
        SetVisibility(true, 0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Follow(VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) is not null, Hide.Message);
        Follow(VlSceneManager.GetController<MessageOverlayController>(VlSceneLayer.Overlay, false) is not null, Hide.Overlay);
        Follow(VlSceneManager.GetController<ShopResultModalController>(VlSceneLayer.Modal, false) is not null, Hide.Shop);
        if (!IsViewSizeChange() || PrefabScript?.wrap is not { } wrap) return;
        _viewSize = (wrap.Rect.Width, wrap.Rect.Height);
        if (webController is null) return;
        RecordScreenSize();
        webController.SetParent(wrap);
        webController.SetMargins(wrap);
    }

    protected override void OnDestroy()
    {
        webController?.Destroy();
        webController = null;
        VlDataManager.RemoveData(Key.Init);
    }

    private static void RecordScreenSize()
    {
        WebViewController.WebViewSystemHeight = Screen.Height;
        WebViewController.WebViewSystemWidth = Screen.Width;
    }

    private static bool Differs(float a, float b) =>
        Math.Abs(a - b) >= Math.Max(1E-06f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);

    private void Follow(bool shown, Hide reason)
    {
        var hidden = (hideBf & (int)reason) != 0;
        if (shown != hidden) SetVisibility(!shown, (int)reason);
    }
}
