using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Platform.WebView;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The title's views that the title road does not open, on the shipped content: the top view (--scene
/// title-top), the maker's logo (--scene title-corporate), which holds while no start-up has loaded the
/// first texts, and the terms page dialog over the top view (--scene terms-detail), whose terms page a
/// stand-in for the web server answers; the dialog's answer is written to standard output ("terms: yes").
/// </summary>
public static class TitleViewScenes
{
    public const string TopName = "title-top";
    public const string CorporateName = "title-corporate";
    public const string TermsName = "terms-detail";

    /// <summary>The heading of the stand-in terms page.</summary>
    public const string TermsHeading = "Terms of use";

    /// <summary>The stand-in terms page: a heading and numbered paragraphs, more than the dialog shows at once.</summary>
    public static readonly string TermsPage = "<h1>" + TermsHeading + "</h1>" + string.Concat(Enumerable.Range(1, 8).Select(static n =>
        FormattableString.Invariant($"<p>{n}. These sample terms stand where the game's terms of use are shown. Each paragraph is a rule the player accepts by tapping Agree.</p>")));

    private static readonly TimeSpan PageDelay = TimeSpan.FromMilliseconds(100);

    public static void Register()
    {
        SceneManager.Register(TopName, _ => Build(OpenTop));
        SceneManager.Register(CorporateName, _ => Build(static () => VlSceneManager.OpenMainUI(new TitleCorporateViewController())));
        SceneManager.Register(TermsName, _ => Build(OpenTerms));
    }

    private static void Build(Action open)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        _ = OpenWithTexts(open);
    }

    /// <summary>Loads the shipped message table, as the start-up does, then opens the views.</summary>
    private static async Task OpenWithTexts(Action open)
    {
        MessageDictionary.Attach();
        await MasterDataManager.TryLoad(false);
        open();
    }

    private static void OpenTop() => VlSceneManager.OpenMainUI(new TitleTopViewController());

    private static void OpenTerms()
    {
        OpenTop();
        WebViewObject.Fetcher = static async (_, cancellation) =>
        {
            // The page comes a moment later, as from a server.
            await Task.Delay(PageDelay, cancellation);
            return new PageResponse(200, TermsPage);
        };
        VlSceneManager.OpenModal(new TermsDetailModalController(), static answer =>
            Console.WriteLine("terms: " + (answer.GetData(TermsDetailModalController.Yes, false) ? "yes" : answer.GetData(TermsDetailModalController.No, false) ? "no" : "none")));
    }
}
