using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Platform.WebView;

namespace VlPkg.Webview;

/// <summary>
/// Wraps the in-app web view: creates it over a UI rectangle on the first load, places it by that
/// rectangle's screen position, keeps request headers until the view exists and forwards the
/// page's reports to a receiver.
/// </summary>
public sealed class WebViewController
{
    private readonly Dictionary<string, string> headers = new(StringComparer.Ordinal);
    private WebViewObject? webViewObject;
    private IWebViewReceiver? receiver;
    private Transform? parent;
    private bool transparent;

    private static readonly Ambient<int> WebViewSystemHeightSlot = new();

    public static int WebViewSystemHeight
    {
        get => WebViewSystemHeightSlot.Value;
        set => WebViewSystemHeightSlot.Value = value;
    }

    private static readonly Ambient<int> WebViewSystemWidthSlot = new();

    public static int WebViewSystemWidth
    {
        get => WebViewSystemWidthSlot.Value;
        set => WebViewSystemWidthSlot.Value = value;
    }

    /// <summary>The recorded screen size, else the display's.</summary>
    public static int SystemHeight => WebViewSystemHeight > 0 ? WebViewSystemHeight : Screen.Height;

    public static int SystemWidth => WebViewSystemWidth > 0 ? WebViewSystemWidth : Screen.Width;

    /// <summary>Not read.</summary>
    public bool embedded { get; } = true;

    public string backGroundColor { get; private set; } = "#FFFFFF";

    /// <summary>Which addresses the view draws itself (with the headers); all others open in the browser.</summary>
    public Func<Uri, bool> OwnPages { get; set; } = static _ => false;

    /// <summary>The view, from the first load to <see cref="Destroy"/>.</summary>
    public WebViewObject? View => webViewObject;

    /// <summary>The headers waiting for the view.</summary>
    public IReadOnlyDictionary<string, string> PendingHeaders => headers;

    public void SetParent(Transform? t) => parent = t;

    public void SetTransparent(bool isTransparent) => transparent = isTransparent;

    public void SetBackgroundColor(float r, float g, float b, float a)
    {
        var (red, green, blue, alpha) = new Color(r, g, b, a).ToBytes();
        backGroundColor = string.Format(CultureInfo.InvariantCulture, "#{0}", $"{red:X2}{green:X2}{blue:X2}{alpha:X2}");
    }

    public void SetCallbackReceiver(IWebViewReceiver? rec) => receiver = rec;

    /// <summary>Creates the view when there is none and loads the address, each space as "%20".</summary>
    public void LoadURL(string url)
    {
        if (webViewObject == null) CreateWebView();
        webViewObject!.LoadURL(url.Replace(" ", "%20", StringComparison.Ordinal));
    }

    public void CreateWebView()
    {
        var owner = new SceneObject("WebViewObject", rect: true);
        if (parent is not null)
        {
            owner.Transform.SetParent(parent, worldPositionStays: false);
            var rect = owner.RectTransform!;
            rect.AnchoredPosition = Vector2.Zero;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }
        var view = owner.AddComponent<WebViewObject>();
        webViewObject = view;
        view.IsOwnPage = OwnPages;
        view.Init(new WebViewCallbacks
        {
            ScriptMessage = message => receiver?.onJavaScript(message),
            Error = message => receiver?.onError(message),
            HttpError = message => receiver?.onHttpError(message),
            Started = message => receiver?.onStarted(message),
            Hooked = message => receiver?.onHooked(message),
            Loaded = url =>
            {
                if (receiver is null) return;
                receiver.onJavaScript(url);
                view.ReportUserAgent();
            },
        }, transparent, zoom: true, ua: "", darkMode: 0);
        if (parent is RectTransform parentRect) SetMargins(parentRect);
        else SetMargins(5, 100, 5, Screen.Height / 4);
        foreach (var (key, value) in headers) view.AddCustomHeader(key, value);
        view.SetVisibility(true);
    }

    public void Destroy()
    {
        if (webViewObject != null) EngineObject.Destroy(webViewObject.SceneObject);
        webViewObject = null;
        receiver = null;
    }

    /// <summary>Margins from the rectangle's screen position, truncated to whole pixels.</summary>
    public void SetMargins(RectTransform rt)
    {
        var screen = GetScreenCoordinates(rt);
        SetMargins((int)screen.X, (int)(SystemHeight - (screen.Height + screen.Y)), (int)(SystemWidth - (screen.Width + screen.X)), (int)screen.Y);
    }

    public void SetMargins(int left, int top, int right, int bottom) => webViewObject?.SetMargins(left, top, right, bottom);

    /// <summary>Goes to the view at once when it exists; otherwise waits for its creation (the same key replaced).</summary>
    public void SetHeader(string key, string value)
    {
        if (webViewObject != null) webViewObject.AddCustomHeader(key, value);
        else headers[key] = value;
    }

    public void SetVisibility(bool vis) => webViewObject?.SetVisibility(vis);

    public void SetScrollBounceEnabled(bool bounce)
    {
        if (webViewObject != null) webViewObject.ScrollBounceEnabled = bounce;
    }

    /// <summary>The element's rectangle in screen pixels of the recorded size, its y measured from the bottom (corner 0 is the lower left).</summary>
    public static Rect GetScreenCoordinates(RectTransform uiElement)
    {
        ArgumentNullException.ThrowIfNull(uiElement);
        var onScreen = Quorin.Engine.UI.UIGeometry.ScreenRect(uiElement);
        var sx = SystemWidth / (float)Screen.Width;
        var sy = SystemHeight / (float)Screen.Height;
        return new Rect(sx * onScreen.X, sy * onScreen.Y, sx * onScreen.Width, sy * onScreen.Height);
    }
}
