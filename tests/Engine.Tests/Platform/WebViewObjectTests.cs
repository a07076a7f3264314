/*
 * Checks the web view panel from LoadURL to the drawn blocks, the reports and the browser, with no
 * network and no real browser. NewView treats only https pages on web.test as own pages: these go
 * to the replaced Fetcher, which answers from _pages, and other web addresses go to the replaced
 * ProcessStarter. Tests fill _pages before loading, step the host so that the answer is taken up,
 * and then compare _fetched, _opened and _reports. HtmlLite, which turns HTML into blocks, is also
 * tested alone.
 */
using System.Diagnostics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Platform.WebView;

namespace Quorin.Engine.Tests.Platform;

public sealed class WebViewObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<PageRequest> _fetched = [];
    /// <summary>
    /// Keyed by the absolute address, query included, and compared by exact characters.
    /// </summary>
    private readonly Dictionary<string, PageResponse> _pages = new(StringComparer.Ordinal);
    private readonly List<string> _opened = [];
    private readonly List<string> _reports = [];

    public WebViewObjectTests()
    {
        // Each request is recorded before it is answered, so a fetch of an unknown page counts
        // too. An address without an entry gets a 404, and the task is already complete when it is
        // returned.
        WebViewObject.Fetcher = (request, _) =>
        {
            _fetched.Add(request);
            return Task.FromResult(_pages.TryGetValue(request.Url.AbsoluteUri, out var page) ? page : new PageResponse(404, ""));
        };
        UrlOpener.ProcessStarter = start =>
        {
            // Single throws unless the address is the one and only argument.
            _opened.Add(start.ArgumentList.Single());
            return true;
        };
    }

    public void Dispose()
    {
        // Both hooks are static and hold this instance's lists, so they are cleared before the
        // next test.
        WebViewObject.Fetcher = null;
        UrlOpener.ProcessStarter = null;
        _host.Dispose();
    }

    [Fact]
    public void AnOwnPageIsFetchedWithTheHeadersAndDrawnAsBlocks()
    {
        _pages["https://web.test/info?id=1"] = new PageResponse(200, "<html><head><title>x</title><script>alert(1)</script></head><body><h1>Rules</h1><p>Win &amp; lose</p><ul><li>One</li></ul><a href=\"app-message:closeview\">Close</a></body></html>");
        var view = NewView();
        view.AddCustomHeader("Authorization", "token-1");

        view.LoadURL("https://web.test/info?id=1");
        _host.StepFrames(2);

        var request = Assert.Single(_fetched);
        Assert.Equal("token-1", request.Headers["Authorization"]);
        // The title and the script leave no block, and "&amp;amp;" is read as "&". The link is a
        // block of its own with its text only.
        Assert.Equal([(PageBlockKind.Heading, "Rules"), (PageBlockKind.Paragraph, "Win & lose"), (PageBlockKind.ListItem, "One"), (PageBlockKind.Link, "Close")],
            view.Blocks.Select(block => (block.Kind, block.Text)));
        Assert.Equal(["started https://web.test/info?id=1", "loaded https://web.test/info?id=1"], _reports);
        Assert.Empty(_opened);
    }

    [Fact]
    public void AMessageLinkPostsItsTextAndAnOwnLinkLoadsInThePanel()
    {
        // The message is percent-encoded in the link: "%3D" has to arrive as "=".
        _pages["https://web.test/a"] = new PageResponse(200, "<a href='app-message:OpenBrowser%3Dhttps://else.test/'>Go</a><a href=\"/b\">Next</a>");
        _pages["https://web.test/b"] = new PageResponse(200, "<p>Second</p>");
        var view = NewView();
        view.LoadURL("https://web.test/a");
        _host.StepFrames(2);

        // The message link only posts its text, so the page stays and "Next" can still be clicked.
        Click(view, "Go");
        Click(view, "Next");
        _host.StepFrames(2);

        Assert.Contains("script OpenBrowser=https://else.test/", _reports);
        // The second page replaces the blocks of the first instead of following them.
        Assert.Equal(["Second"], view.Blocks.Select(block => block.Text));
        // One fetch for each page; the message link caused none.
        Assert.Equal(2, _fetched.Count);
    }

    /// <summary>
    /// Each row fails the own-page test in one way: another host, a host that merely begins with
    /// web.test, and http in place of https.
    /// </summary>
    [Theory]
    [InlineData("https://else.test/page")]
    [InlineData("https://web.test.else.test/page")]
    [InlineData("http://web.test/page")]
    public void AnyOtherPageOpensInTheBrowserAndNothingIsFetchedForIt(string url)
    {
        var view = NewView();
        view.AddCustomHeader("Authorization", "token-1");

        view.LoadURL(url);
        _host.StepFrames(2);

        // With no request made, the Authorization header set above is not sent anywhere.
        Assert.Empty(_fetched);
        Assert.Equal([url], _opened);
    }

    [Theory]
    [InlineData(true, "Opened in the browser:")]
    [InlineData(false, "No browser could be started to open:")]
    public void APageOpenedOutsideSaysWhetherABrowserTookItOnLinesAsWideAsThePanel(bool started, string says)
    {
        // Takes the place of the constructor's starter, so that the row decides whether a browser
        // was started.
        UrlOpener.ProcessStarter = start =>
        {
            _opened.Add(start.ArgumentList.Single());
            return started;
        };
        var view = NewView();
        view.SetMargins(20, 100, 20, 100);

        view.LoadURL("https://else.test/live?lang=en");
        _host.StepFrames(2);

        Assert.Equal([$"{says} https://else.test/live?lang=en"], view.Blocks.Select(block => block.Text));
        var text = Quorin.Engine.UI.UIGeometry.ScreenRect(EngineObject.FindObjectsOfType<Quorin.Engine.UI.Label>().Single(label => label.Text.StartsWith(says, StringComparison.Ordinal)).RectTransform);
        // The label is 32 narrower than the panel. A label laid out before the panel had its width
        // would fail here.
        Assert.Equal(Quorin.Engine.UI.UIGeometry.ScreenRect(view.Panel!).Width - 32f, text.Width, 1f);
        // The start is reported in both cases, and the error follows only when the starter returns
        // false.
        Assert.Equal(started ? ["started https://else.test/live?lang=en"] : ["started https://else.test/live?lang=en", "error The browser could not open https://else.test/live?lang=en"], _reports);
    }

    [Fact]
    public void ARedirectAwayFromTheOwnServerGoesToTheBrowserWithoutTheHeaders()
    {
        // The third argument is the address the redirect leads to, which is not an own page.
        _pages["https://web.test/r"] = new PageResponse(302, "", new Uri("https://else.test/landing"));
        var view = NewView();
        view.AddCustomHeader("Authorization", "token-1");

        view.LoadURL("https://web.test/r");
        _host.StepFrames(2);

        // The one request is the one to the own server. The redirect's target goes to the browser
        // as a bare address, without the header.
        Assert.Single(_fetched);
        Assert.Equal(["https://else.test/landing"], _opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void AddressesThatAreNotWebPagesAreRefused(string url)
    {
        var view = NewView();

        // No frame is stepped, so the refusal and its report have to come within LoadURL itself.
        view.LoadURL(url);

        Assert.Empty(_fetched);
        Assert.Empty(_opened);
        Assert.StartsWith("error Only http and https", Assert.Single(_reports), StringComparison.Ordinal);
    }

    [Fact]
    public void AnHttpErrorIsReportedWithItsStatus()
    {
        var view = NewView();

        view.LoadURL("https://web.test/missing");
        _host.StepFrames(2);

        // The Fetcher's default answer gives the 404. The report holds the status alone, and no
        // "loaded" follows.
        Assert.Equal(["started https://web.test/missing", "http 404"], _reports);
    }

    [Fact]
    public void APageThatArrivesBeforeItsPanelHasASizeIsLaidOutAtThePanelsWidth()
    {
        _pages["https://web.test/early"] = new PageResponse(200, "<p>A paragraph that a panel without a size would break after every letter.</p>");
        var view = NewView();

        // The answer is there at once: the blocks come before the panel's first frame.
        view.LoadURL("https://web.test/early");
        _host.StepFrames(2);

        var block = EngineObject.FindObjectsOfType<Quorin.Engine.UI.Label>().Single(label => label.Text.StartsWith("A paragraph", StringComparison.Ordinal));
        // Rules out a panel still without a size, for which the width check below would mean
        // little.
        Assert.True(view.Panel!.Rect.Width > 100f);
        Assert.Equal(view.Panel.Rect.Width - 32f, block.RectTransform.Rect.Width, 0.5f);
    }

    [Fact]
    public void MarginsPlaceThePanelInScreenPixels()
    {
        var view = NewView();

        view.SetMargins(5, 100, 15, 240);
        _host.Step();

        // The margins are left 5, top 100, right 15 and bottom 240, so the width loses 20 and the
        // height 340. On a 540 by 960 screen that leaves 520 by 620.
        var screen = Quorin.Engine.UI.UIGeometry.ScreenRect(view.Panel!);
        // Screen rectangles measure y from the bottom.
        Assert.Equal((5f, 240f, Screen.Width - 20f, Screen.Height - 340f), (screen.X, screen.Y, screen.Width, screen.Height));
    }

    /// <summary>
    /// The texts column joins the blocks with "|", so "a|b" means that the line break made two
    /// paragraphs. An h4 is read as level 3, and runs of white space shrink to one space. Entities
    /// are decoded after the tags are read, so "&amp;amp;lt;script&amp;amp;gt;" stays visible text.
    /// </summary>
    [Theory]
    [InlineData("<h4>Deep</h4>", PageBlockKind.Heading, "Deep", 3)]
    [InlineData("<p>  many\n\t spaces  </p>", PageBlockKind.Paragraph, "many spaces", 0)]
    [InlineData("<div>a<br>b</div>", PageBlockKind.Paragraph, "a|b", 0)]
    [InlineData("<style>p{}</style><b>bold</b> text<!-- note -->", PageBlockKind.Paragraph, "bold text", 0)]
    [InlineData("<p>&lt;script&gt; &#x4E2D;</p>", PageBlockKind.Paragraph, "<script> 中", 0)]
    public void HtmlLiteReadsTheSubsetOfOurPages(string html, PageBlockKind kind, string texts, int level)
    {
        var blocks = HtmlLite.Parse(html);

        Assert.All(blocks, block => Assert.Equal((kind, level), (block.Kind, block.Level)));
        // Also catches an empty result, which the check of all blocks above would let through.
        Assert.Equal(texts, string.Join("|", blocks.Select(block => block.Text)));
    }

    private WebViewObject NewView()
    {
        new SceneObject("EventSystem").AddComponent<EventSystems.EventSystem>();
        var view = new SceneObject("WebViewObject", rect: true).AddComponent<WebViewObject>();
        // Set before any load, because it decides between fetching a page and opening the browser.
        view.IsOwnPage = static uri => uri.Scheme == "https" && uri.Host == "web.test";
        // Each callback adds its own prefix, so the one list shows both the kind and the order of
        // the reports.
        view.Init(new WebViewCallbacks
        {
            ScriptMessage = message => _reports.Add("script " + message),
            Error = message => _reports.Add("error " + message),
            HttpError = message => _reports.Add("http " + message),
            Started = message => _reports.Add("started " + message),
            Loaded = message => _reports.Add("loaded " + message),
        }, transparent: false);
        return view;
    }

    private void Click(WebViewObject view, string text)
    {
        // Steps a frame first, so that the label's rectangle is up to date when the tap is aimed
        // at it.
        _host.Step();
        // Single fails the test when no label, or more than one, has this text.
        var label = EngineObject.FindObjectsOfType<Quorin.Engine.UI.Label>().Single(candidate => candidate.Text == text);
        _host.Tap(Quorin.Engine.UI.UIGeometry.ScreenRect(label.RectTransform).Center);
    }
}
