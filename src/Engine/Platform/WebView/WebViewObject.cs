using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.Engine.Platform.WebView;

/// <summary>
/// The in-app web view of the desktop: a panel over the whole UI, placed by margins in screen
/// pixels. The game's own pages (those <see cref="IsOwnPage"/> accepts) are fetched with the
/// headers given and drawn as text in the panel (see <see cref="HtmlLite"/>); their links open in
/// the panel, and a link to "app-message:TEXT" posts TEXT to the page-script callback. Every other
/// http or https address, and a redirect to one, opens in the system browser without the headers.
/// Other addresses are refused.
/// </summary>
public sealed class WebViewObject : Behaviour
{
    public const string MessageScheme = "app-message:";
    public const int SortingOrder = 30000;
    public const int MaxPageBytes = 2 * 1024 * 1024;
    private const int MaxRedirects = 5;
    private const float Padding = 16f;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private WebViewCallbacks _callbacks = new();
    private string _userAgent = "";
    private SceneObject? _canvas;
    private RectTransform? _panel;
    private RectTransform? _content;
    private Image? _background;
    private CancellationTokenSource? _loading;
    private (int Left, int Top, int Right, int Bottom) _margins;
    private float _laidOutWidth = -1f;

    private static readonly Ambient<Func<PageRequest, CancellationToken, Task<PageResponse>>?> FetcherSlot = new();

    /// <summary>Fetches pages; tests put a loopback fetcher here. Null restores the real one.</summary>
    public static Func<PageRequest, CancellationToken, Task<PageResponse>>? Fetcher
    {
        get => FetcherSlot.Value;
        set => FetcherSlot.Value = value;
    }

    /// <summary>Which addresses are the game's own pages, drawn in the panel; none until the game says.</summary>
    public Func<Uri, bool> IsOwnPage { get; set; } = static _ => false;

    /// <summary>The browser name the pages see: the one given at <see cref="Init"/>, else the panel's own.</summary>
    public string UserAgent => _userAgent.Length > 0 ? _userAgent : "Quorin/" + Application.Version + " (desktop web panel)";

    /// <summary>Whether the page may be zoomed; the text panel draws at one size and only keeps the choice.</summary>
    public bool IsZoomEnabled { get; private set; }

    /// <summary>The dark-mode handling asked for (0: the platform's default); the text panel only keeps it.</summary>
    public int DarkMode { get; private set; }

    public string Url { get; private set; } = "";

    public bool IsVisible { get; private set; } = true;

    public bool ScrollBounceEnabled { get; set; } = true;

    /// <summary>The blocks of the page shown, in order.</summary>
    public IReadOnlyList<PageBlock> Blocks { get; private set; } = [];

    public IReadOnlyDictionary<string, string> Headers => _headers;

    public (int Left, int Top, int Right, int Bottom) Margins => _margins;

    /// <summary>The panel's rectangle; none before <see cref="Init"/>.</summary>
    public RectTransform? Panel => _panel;

    public void Init(WebViewCallbacks callbacks, bool transparent, bool zoom = true, string ua = "", int darkMode = 0)
    {
        _callbacks = callbacks ?? new WebViewCallbacks();
        IsZoomEnabled = zoom;
        _userAgent = ua ?? "";
        DarkMode = darkMode;
        BuildPanel(transparent);
    }

    public void AddCustomHeader(string key, string value) => _headers[key] = value;

    /// <summary>The panel's distances in pixels from the screen's left, top, right and bottom edges.</summary>
    public void SetMargins(int left, int top, int right, int bottom)
    {
        _margins = (left, top, right, bottom);
        if (_panel is null) return;
        _panel.OffsetMin = new Vector2(left, bottom);
        _panel.OffsetMax = new Vector2(-right, -top);
        Relayout();
    }

    public void SetVisibility(bool visible)
    {
        IsVisible = visible;
        _canvas?.SetActive(visible);
    }

    public void LoadURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _callbacks.Error?.Invoke("Only http and https addresses are opened: " + url);
            return;
        }
        Url = uri.AbsoluteUri;
        _loading?.Cancel();
        _callbacks.Started?.Invoke(Url);
        if (!IsOwnPage(uri))
        {
            OpenOutside(uri);
            return;
        }
        _loading = new CancellationTokenSource();
        _ = Load(uri, _loading.Token);
    }

    /// <summary>Answers the page's request for the browser: "ua=" and the user agent, as a script message.</summary>
    public void ReportUserAgent() => _callbacks.ScriptMessage?.Invoke("ua=" + UserAgent);

    // A page may arrive before its panel has a size (a new canvas takes the screen's on its first frame),
    // and the panel may change size without new margins: the blocks follow the panel's width.
    protected internal override void LateUpdate()
    {
        if (_panel is not null && _panel.Rect.Width != _laidOutWidth) Relayout();
    }

    protected internal override void OnDestroy()
    {
        _loading?.Cancel();
        if (_canvas != null) Destroy(_canvas);
    }

    private async Task Load(Uri uri, CancellationToken cancellation)
    {
        try
        {
            for (var hop = 0; hop <= MaxRedirects; hop++)
            {
                var response = await (Fetcher ?? PageFetcher.Fetch)(new PageRequest(uri, _headers, UserAgent), cancellation);
                if (cancellation.IsCancellationRequested) return;
                if (response.Redirect is { } next)
                {
                    if (!IsOwnPage(next))
                    {
                        OpenOutside(next);
                        return;
                    }
                    uri = next;
                    continue;
                }
                if (response.Status >= 400)
                {
                    _callbacks.HttpError?.Invoke(response.Status.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    return;
                }
                Url = uri.AbsoluteUri;
                Show(HtmlLite.Parse(response.Body));
                _callbacks.Loaded?.Invoke(Url);
                return;
            }
            _callbacks.Error?.Invoke("Too many redirects: " + uri.AbsoluteUri);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or InvalidDataException)
        {
            _callbacks.Error?.Invoke(error.Message);
        }
    }

    /// <summary>Hands the address to the system browser and says in the panel whether one took it.</summary>
    private void OpenOutside(Uri uri)
    {
        var opened = UrlOpener.OpenUrl(uri.AbsoluteUri);
        Show([new PageBlock(PageBlockKind.Paragraph, (opened ? "Opened in the browser: " : "No browser could be started to open: ") + uri.AbsoluteUri)]);
        if (!opened) _callbacks.Error?.Invoke("The browser could not open " + uri.AbsoluteUri);
    }

    private void OnLink(string href)
    {
        if (href.StartsWith(MessageScheme, StringComparison.OrdinalIgnoreCase))
        {
            _callbacks.ScriptMessage?.Invoke(Uri.UnescapeDataString(href[MessageScheme.Length..]));
            return;
        }
        if (Uri.TryCreate(Uri.TryCreate(Url, UriKind.Absolute, out var page) ? page : null, href, out var target)) LoadURL(target.AbsoluteUri);
    }

    private void BuildPanel(bool transparent)
    {
        if (_canvas != null) return;
        _canvas = new SceneObject("WebViewCanvas", rect: true);
        var canvas = _canvas.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = SortingOrder;
        _canvas.AddComponent<GraphicRaycaster>();
        var panel = Child("Panel", _canvas);
        _panel = panel.RectTransform!;
        _panel.Stretch();
        _background = panel.AddComponent<Image>();
        _background.Color = transparent ? Color.Clear : Color.White;
        panel.AddComponent<Mask>();
        var content = Child("Content", panel);
        _content = content.RectTransform!;
        _content.AnchorMin = new Vector2(0f, 1f);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1f);
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = _content;
        scroll.Viewport = _panel;
        _canvas.SetActive(IsVisible);
        SetMargins(_margins.Left, _margins.Top, _margins.Right, _margins.Bottom);
    }

    private void Show(IReadOnlyList<PageBlock> blocks)
    {
        Blocks = blocks;
        if (_content is null) return;
        foreach (var child in _content.Children.ToArray()) Destroy(child.SceneObject);
        foreach (var block in blocks)
        {
            var item = Child("Block", _content.SceneObject);
            var label = item.AddComponent<Label>();
            label.RichText = false;
            label.Text = block.Kind == PageBlockKind.ListItem ? "• " + block.Text : block.Text;
            label.FontSize = block.Kind == PageBlockKind.Heading ? 38f - block.Level * 4f : 22f;
            label.Color = block.Kind == PageBlockKind.Link ? Color.FromHex("#1A5FB4") : Color.FromHex("#202020");
            if (block.Kind != PageBlockKind.Link) continue;
            var href = block.Href;
            item.AddComponent<Button>().Clicked.AddListener(() => OnLink(href));
        }
        Relayout();
    }

    // Blocks are stacked from the top at the panel's width; the content grows to hold them all.
    private void Relayout()
    {
        if (_panel is null || _content is null) return;
        _laidOutWidth = _panel.Rect.Width;
        var width = Math.Max(1f, _laidOutWidth - 2 * Padding);
        var y = -Padding;
        foreach (var child in _content.Children)
        {
            if (child is not RectTransform rect || rect.SceneObject.GetComponent<Label>() is not { } label) continue;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(width, 1f);
            var height = Math.Max(label.PreferredHeight, label.FontSize);
            rect.SizeDelta = new Vector2(width, height);
            rect.AnchoredPosition = new Vector2(Padding, y);
            y -= height + Padding / 2f;
        }
        _content.SizeDelta = new Vector2(0f, -y + Padding);
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name, rect: true);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
