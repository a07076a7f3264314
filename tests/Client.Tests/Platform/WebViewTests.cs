/*
 * Checks the in-game web view: which page messages it obeys, which addresses get the player's
 * token, when other modals hide it and how its dialog treats screen rotation and music. No page is
 * really loaded and no browser started, since the static Fetcher and ProcessStarter are replaced
 * by fakes that record into _fetched and _opened. Some tests build a bare component through
 * Component or a WebViewController directly, while others open the full dialog through WebViewUtil
 * and step the host until it has appeared.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine;
using Quorin.Engine.Platform;
using Quorin.Engine.Platform.WebView;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Webview;

namespace Quorin.Client.Tests.Platform;

public sealed class WebViewTests : ModalTest, IDisposable
{
    private readonly MessageTextScope _texts;
    private readonly List<PageRequest> _fetched = [];
    private readonly List<string> _opened = [];

    // After the base's scope, which sets the button texts.
    public WebViewTests()
    {
        _texts = new(new Dictionary<string, string> { ["RARE_DROP_INFO_TITLE"] = "Rare drops" });
        // Sets the web host that counts as the game's own. The token goes to pages that match it,
        // and other addresses open in the browser.
        SystemSettings.WebViewUrl = "https://web.quorin.test";
        LocalDataManager.Restart();
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, "stored-token", immediate: true);
        WebViewObject.Fetcher = (request, _) =>
        {
            _fetched.Add(request);
            // The fake answer is complete at once, but tests that look at the requests still step
            // frames first.
            return Task.FromResult(new PageResponse(200, "<p>Page</p>"));
        };
        UrlOpener.ProcessStarter = start =>
        {
            _opened.Add(start.ArgumentList.Single());
            // A start that goes through the system shell is reported as failed.
            return !start.UseShellExecute;
        };
    }

    public new void Dispose()
    {
        // Both hooks are static and would otherwise carry on into tests of other classes.
        WebViewObject.Fetcher = null;
        UrlOpener.ProcessStarter = null;
        _texts.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The part before the equals sign only has to contain OpenBrowser, while closeview must match
    /// exactly, so a trailing space makes it do nothing. The address ends at a second equals sign:
    /// faq?page=2 opens as faq?page. Spaces are encoded, and only http and https addresses are
    /// opened.
    /// </summary>
    public static TheoryData<string, string[], int> PageMessages => new()
    {
        // message, addresses opened outside, close callbacks
        { "OpenBrowser=https://help.quorin.test/faq", ["https://help.quorin.test/faq"], 0 },
        { "OpenBrowser=https://help.quorin.test/faq?page=2", ["https://help.quorin.test/faq?page"], 0 },
        { "xOpenBrowserx=http://shop.test/a b", ["http://shop.test/a%20b"], 0 },
        { "OpenBrowser", [], 0 },
        { "OpenBrowser=javascript:alert(1)", [], 0 },
        { "OpenBrowser=file:///etc/passwd", [], 0 },
        { "closeview", [], 1 },
        { "closeview ", [], 0 },
        { "ua=Quorin/1.0", [], 0 },
    };

    [Theory]
    [MemberData(nameof(PageMessages))]
    public void APageMessageOpensAWebAddressOutsideOrCloses(string message, string[] opened, int closed)
    {
        var closes = 0;
        var component = Component(new WebviewComponentController.Parameter { Url = "https://web.quorin.test/info", CloseCallback = () => closes++ });

        // Calls the handler as the page would, so no script has to run.
        component.onJavaScript(message);

        Assert.Equal(opened, _opened);
        Assert.Equal(closed, closes);
    }

    /// <summary>
    /// Scheme, host and port must all match the configured address. Letter case in the host does
    /// not matter, and port 443 equals the https default. The null rows each differ in one respect:
    /// a longer host name, a host that is only the user part before the @, plain http, or another
    /// port.
    /// </summary>
    [Theory]
    [InlineData("https://web.quorin.test/information?id=1", "stored-token")]
    [InlineData("https://WEB.quorin.test:443/a", "stored-token")]
    [InlineData("https://web.quorin.test.evil.test/a", null)]
    [InlineData("https://web.quorin.test@evil.test/a", null)]
    [InlineData("http://web.quorin.test/a", null)]
    [InlineData("https://web.quorin.test:8443/a", null)]
    public void TheTokenGoesOnlyToPagesOfTheConfiguredWebHost(string url, string? token)
    {
        var component = Component(new WebviewComponentController.Parameter
        {
            Url = url,
            Header = new Dictionary<string, string> { ["Authorization"] = "given-token", ["X-Page"] = "1" },
        });
        // The second component has no header of its own, which separates the stored token from one
        // given by the caller. On the game's pages a given Authorization wins over the stored one.
        var withoutHeader = Component(new WebviewComponentController.Parameter { Url = url });
        Host.StepFrames(2);

        var view = component.WebController!.View!;
        // On a foreign address even the caller's Authorization header is withheld.
        Assert.Equal(token is null ? null : "given-token", view.Headers.GetValueOrDefault("Authorization"));
        Assert.Equal(token, withoutHeader.WebController!.View!.Headers.GetValueOrDefault("Authorization"));
        // Requests come in the order in which the components were made: given-token first, then
        // the stored token. A foreign address is not fetched at all.
        Assert.Equal(token is null ? [] : ["given-token", token], _fetched.Select(request => request.Headers["Authorization"]));
        // Both components hand a foreign address to the browser, hence 2.
        Assert.Equal(token is null ? 2 : 0, _opened.Count);
    }

    [Fact]
    public void AnAddressWithSpacesLoadsWithEachSpaceEncoded()
    {
        // OwnPages is the test for addresses that may load inside the view, here the same one the
        // component uses.
        var controller = new WebViewController { OwnPages = WebviewComponentController.IsGameWebPage };

        controller.LoadURL("https://web.quorin.test/help?q=a b c");

        Assert.Equal("https://web.quorin.test/help?q=a%20b%20c", controller.View!.Url);
    }

    [Fact]
    public void AHeaderSetBeforeTheFirstLoadWaitsAndOneSetAfterGoesToTheLiveView()
    {
        var controller = new WebViewController();
        controller.SetHeader("early", "1");
        // The view is created by the first load and not by setting a header.
        Assert.Null(controller.View);

        controller.LoadURL("https://web.quorin.test/");
        controller.SetHeader("late", "2");

        Assert.Equal(("1", "2"), (controller.View!.Headers["early"], controller.View.Headers["late"]));
        // The early header stays pending after the load has applied it, and the late one goes
        // straight to the view without being added.
        Assert.Equal(["early"], controller.PendingHeaders.Keys);
    }

    [Fact]
    public void AMessageDialogOverTheWebViewHidesItUntilItCloses()
    {
        WebViewUtil.ShowTermsOfUseWebView();
        Host.StepSeconds(ClipSeconds);
        var modal = Assert.IsType<WebViewModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var view = modal.Component!.WebController!.View!;
        Assert.True(view.IsVisible);

        UIUtil.ShowMessage("Notice", "Over the page", null);
        Host.StepSeconds(ClipSeconds);
        // The view must be hidden while the dialog is above it and come back by itself afterwards,
        // without reopening the page.
        Assert.False(view.IsVisible);

        Tap(Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)).PrefabObj!, "Panel/Buttons/ButtonRight");
        Host.StepFrames(2);
        Assert.True(view.IsVisible);
    }

    [Fact]
    public void AShopResultOverTheWebViewHidesItAndTheViewReturnsOnlyWhenNothingIsLeftOnTop()
    {
        WebViewUtil.ShowTermsOfUseWebView();
        Host.StepSeconds(ClipSeconds);
        var modal = Assert.IsType<WebViewModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var view = modal.Component!.WebController!.View!;

        // Puts two modals over the page, each a reason to hide it. Closing the message removes
        // only one of them, so the view must stay hidden.
        ShopResultModalController.Open(new ShopResultModalController.Parameter());
        Host.StepSeconds(ClipSeconds);
        var result = Assert.IsType<ShopResultModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        UIUtil.ShowMessage("Notice", "Over the page", null);
        Host.StepSeconds(ClipSeconds);
        Assert.False(view.IsVisible);

        Tap(Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)).PrefabObj!, "Panel/Buttons/ButtonRight");
        Host.StepSeconds(ClipSeconds);
        Assert.False(view.IsVisible, "The shop result is still over the page.");
        // Compares the whole value, so no bit of the closed message may be left.
        Assert.Equal((int)WebviewComponentController.Hide.Shop, modal.Component.HideBits);

        result.Close();
        // Waits for as long as the closing takes, up to ten seconds, as the view does not return
        // at once.
        Assert.True(Host.StepUntil(() => view.IsVisible, TimeSpan.FromSeconds(10)), "The page did not come back once the shop result closed.");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhileTheDialogIsOpenTheDisplayMayTurnToPortraitExceptDuringALiveStream(bool streaming, bool portrait)
    {
        // Replaces only the streaming check in a copy of the current services. It has to be
        // installed before the dialog opens, when the rotation is decided.
        GameServices.Install(GameServices.Current with { IsStreaming = () => streaming });
        WebViewUtil.ShowTermsOfUseWebView();
        Host.StepSeconds(ClipSeconds);
        var modal = Assert.IsType<WebViewModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));

        Assert.Equal((portrait, portrait), (Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown));

        modal.Close();
        // Holds for both rows: closing turns portrait off again whether or not it had been
        // allowed.
        Assert.Equal((false, false, ScreenRotation.AutoRotation), (Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown, Screen.RequestedOrientation));
    }

    [Fact]
    public void AnInformationPageOpensInTheDialogWithTheGamesHeadersAndClosingUnmutesTheMusic()
    {
        // Muted first, so that the final check proves that closing the dialog unmutes.
        SoundManager.Ins.ChangeMuteBGM(true);
        WebViewUtil.ShowRareDropInfoWebView();
        Host.StepSeconds(ClipSeconds);
        Host.StepFrames(2);

        var modal = Assert.IsType<WebViewModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal("Rare drops", modal.PrefabScript!.Title!.text);
        var request = Assert.Single(_fetched);
        Assert.Equal("https://web.quorin.test/information?id=109030&v=0&lang=en", request.Url.AbsoluteUri);
        Assert.Equal("stored-token", request.Headers["Authorization"]);
        Assert.Equal(Application.Version, request.Headers["app-version"]);

        var wrapRect = Quorin.Engine.UI.UIGeometry.ScreenRect(modal.Component!.PrefabScript!.wrap!);
        var panelRect = Quorin.Engine.UI.UIGeometry.ScreenRect(modal.Component.WebController!.View!.Panel!);
        // The engine's own panel must cover exactly the area that the dialog's layout reserves for
        // the page.
        Assert.Equal((wrapRect.X, wrapRect.Y, wrapRect.Width, wrapRect.Height), (panelRect.X, panelRect.Y, panelRect.Width, panelRect.Height));
        Tap(modal.PrefabScript.SceneObject, "Panel/CloseButton");

        Assert.False(SoundManager.Ins.MuteBGM);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    /// <summary>
    /// Builds a component outside any dialog. The parameter is not passed as an argument but left
    /// in VlDataManager under the Init key, so it has to be there before the component is created
    /// and loaded.
    /// </summary>
    private WebviewComponentController Component(WebviewComponentController.Parameter parameter)
    {
        VlDataManager.SetData(WebviewComponentController.Key.Init, parameter);
        var component = new WebviewComponentController();
        component.Load(new SceneObject("Holder", rect: true).Transform);
        component.SetActive(true);
        return component;
    }
}
