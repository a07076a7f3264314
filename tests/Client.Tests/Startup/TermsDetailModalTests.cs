/*
 * Drives TermsDetailModalController through its two buttons, its web view and its plain text mode.
 * The constructor sets the page's host and the terms version, then puts a recording fetcher into
 * the static WebViewObject.Fetcher, so page requests land in _fetched and get the same two-block
 * page back. xUnit builds a new instance for each case, so that list starts empty, and Dispose
 * takes the fetcher out again.
 */
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine.Platform.WebView;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Startup;

/// <summary>The terms page dialog: the terms page in its web view, the answers and the stored acceptance, and a plain text in place of the page.</summary>
public sealed class TermsDetailModalTests : ModalTest, IDisposable
{
    /// <summary>
    /// Must differ from 0, the stored value the cancel rows expect, or an acceptance could not be
    /// told from a refusal.
    /// </summary>
    private const int Version = 7;

    private readonly List<PageRequest> _fetched = [];

    public TermsDetailModalTests()
    {
        SystemSettings.WebViewUrl = "https://web.quorin.test";
        SystemSettings.EndUserAgreementVersion = Version;
        LocalDataManager.Restart();
        WebViewObject.Fetcher = (request, _) =>
        {
            _fetched.Add(request);
            return Task.FromResult(new PageResponse(200, "<h1>Terms</h1><p>Rules</p>"));
        };
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface reaches this method
    /// although it only hides the base one. Without that the static fetcher would outlive the test.
    /// </summary>
    public new void Dispose()
    {
        WebViewObject.Fetcher = null;
        base.Dispose();
    }

    public static TheoryData<string, bool, string?, int> Answers => new()
    {
        // button, opened with a callback holder, answer set, accepted version stored
        { "Panel/AgreeButton", true, TermsDetailModalController.Yes, Version },
        { "Panel/AgreeButton", false, null, Version },
        { "Panel/CancelButton", true, TermsDetailModalController.No, 0 },
        { "Panel/CancelButton", false, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AgreeingStoresTheTermsVersionAndEachButtonAnswersWhenThereIsAHolder(string button, bool withHolder, string? answer, int stored)
    {
        var answers = new List<IVlCallback>();
        var modal = new TermsDetailModalController();
        Open(modal, withHolder ? answers.Add : null);

        Tap(modal.PrefabObj!, button);

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Equal(stored, GetDataInt(DATA_KEY.ACCEPT_TERMS));
        Assert.Equal(withHolder ? 1 : 0, answers.Count);
        // Without a holder the loop has nothing to check. With one, the pressed button's key must
        // read true and the other must fall back to the false default.
        foreach (var holder in answers)
        {
            Assert.Equal(answer == TermsDetailModalController.Yes, holder.GetData(TermsDetailModalController.Yes, false));
            Assert.Equal(answer == TermsDetailModalController.No, holder.GetData(TermsDetailModalController.No, false));
        }
    }

    [Fact]
    public void OnceOpenedTheDialogShowsTheTermsPageInItsViewAndClosingTakesTheWebViewAway()
    {
        var modal = new TermsDetailModalController();
        Open(modal);
        Host.StepFrames(2);

        var request = Assert.Single(_fetched);
        Assert.Equal("https://web.quorin.test/agreement?lang=en", request.Url.AbsoluteUri);
        var page = modal.WebView!.WebController!.View!;
        Assert.Equal(["Terms", "Rules"], page.Blocks.Select(block => block.Text));
        var area = UIGeometry.ScreenRect(modal.PrefabScript!.ViewRect!);
        var panel = UIGeometry.ScreenRect(page.Panel!);
        Assert.Equal((area.X, area.Y, area.Width, area.Height), (panel.X, panel.Y, panel.Width, panel.Height));

        modal.Close();

        Assert.Null(modal.WebView);
        Host.Step();
        // The page reference is still held here, so only the view's own == can report it as null
        // once the engine has destroyed it; Assert.Null would fail.
        Assert.True(page == null, "The web view outlived the close.");
        Host.StepSeconds(ClipSeconds);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void APlainTextTakesThePagesPlaceAndItsScrolledAreaIsFittedAFrameLater(int lines)
    {
        var modal = new TermsDetailModalController();
        Open(modal);
        var view = modal.PrefabScript!;
        // Starts the contents scrolled away, so the zero position checked at the end proves a
        // reset.
        view.ViewContents!.AnchoredPosition = new System.Numerics.Vector2(0f, 300f);
        var text = string.Join("|", Enumerable.Range(1, lines).Select(n => "Rule " + n));

        modal.SetViewTest(text);

        Assert.Null(modal.WebView);
        Assert.Equal(text.Replace("|", "\n", StringComparison.Ordinal), view.ViewBody!.text);
        Host.StepFrames(2);
        var viewHeight = view.ViewRect!.Rect.Height;
        // The contents are never lower than the view: one line gives the view's own height, while
        // sixty give the text's preferred height less the overlap share of the view.
        var expected = Math.Max(viewHeight, view.ViewBody.Label.PreferredHeight - TermsDetailModalController.ViewTestOverlap * viewHeight);
        Assert.Equal(expected, view.ViewContents.Rect.Height, 0.01f);
        Assert.Equal(System.Numerics.Vector2.Zero, view.ViewContents.AnchoredPosition);
        Assert.Equal(lines > 1, expected > viewHeight);
    }
}
