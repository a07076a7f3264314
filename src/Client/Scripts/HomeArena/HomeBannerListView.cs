/*
 * Shows the home banners as a strip of panels that slides sideways behind a mask. Initialize
 * filters and sorts the banner list, creates a panel and a dot for each entry, connects the arrows
 * and shows the first page. The arrows and the timer in Update change _currentIndex, and
 * ChangePage turns that index into a strip position and a lit dot. The template builders at the
 * end create the carousel, a panel and a dot; Initialize relies on the references that Build
 * stores.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The home screen's banner carousel: the server's banners by priority, one page every five
/// seconds (wrapping at the end), two arrows (left stops at the first page) and a dot per page.
/// In the store-review mode the invite campaign's banners are left out.
/// </summary>
public sealed class HomeBannerListView : Behaviour
{
    public const string TemplateName = "UI/XD/HomeBannerList";
    private const string PanelTemplateName = "UI/XD/HomeBannerPanel";
    private const string DotTemplateName = "UI/XD/HomeBannerIndicator";
    public const float CHANGE_BANNER_TIME = 5f;
    public const float BANNER_WIDTH = 406f;
    /// <summary>
    /// The gap between two banners; with the width it makes the page step 406 + 17 = 423.
    /// </summary>
    public const float BANNER_OFFSET_X2 = 17f;
    /// <summary>
    /// The current banner's left margin in the window: PageX gives 50, -373 and -796 for pages 0, 1
    /// and 2.
    /// </summary>
    public const float BANNER_OFFSET_X = 50f;
    public const int FRIEND_INVITE_BANNER_TYPE = 1;
    public const float PageSeconds = 0.2f;
    public const float Height = 150f;

    private readonly List<HomeBannerPanel> _homeBannerList = [];
    /// <summary>
    /// Its count serves as the number of pages when stepping right, so a panel needs its dot for
    /// its page to be reached.
    /// </summary>
    private readonly List<HomeBannerIndicator> _homeBannerIndicatorList = [];
    private int _currentIndex;
    private float _elapsedTime;

    public RectTransform? _bannerRoot { get; set; }

    public SceneObject? _indicatorRoot { get; set; }

    public Template? _bannerPrefab { get; set; }

    public Template? _indicatorPrefab { get; set; }

    public Ease BannerEase { get; set; } = Ease.OutQuad;

    public vlButton? _rightButton { get; set; }

    public vlButton? _leftButton { get; set; }

    public IReadOnlyList<HomeBannerPanel> Panels => _homeBannerList;

    public IReadOnlyList<HomeBannerIndicator> Indicators => _homeBannerIndicatorList;

    public int CurrentIndex => _currentIndex;

    /// <summary>The root's x on a page.</summary>
    public static float PageX(int page) => page * -(BANNER_WIDTH + BANNER_OFFSET_X2) + BANNER_OFFSET_X;

    /// <summary>
    /// Reads the banner response present at the time of the call, so the data has to be there
    /// first; without a list the carousel switches itself off. In arena lock mode it builds nothing
    /// and leaves the active state alone.
    /// </summary>
    public void Initialize()
    {
        if (UserDataManager.Ins.BannerModel.Response?.HomeBannerList is not { } list)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (CommonUtil.IsArenaLockMode) return;
        UIUtil.AddClickListenerForvlButton(_leftButton, ChangeBannerLeft);
        UIUtil.AddClickListenerForvlButton(_rightButton, ChangeBannerRight);
        // The lowest Priority value comes first, and the sort is stable, so equal values keep
        // their order in the list. OfType also drops null entries.
        foreach (var banner in list.OfType<ProtoGetHomeBanner>().OrderBy(b => b.Priority))
        {
            if (banner.BannerType == FRIEND_INVITE_BANNER_TYPE && SystemSettings.IsReview) continue;
            if (_bannerPrefab?.Instantiate(_bannerRoot!.Transform).GetComponent<HomeBannerPanel>() is not { } panel) continue;
            // Counts the panels made so far, so skipped banners leave no gap. The value is the
            // panel's centre: the third lies at 2 * 423 + 203 = 1049, and PageX(2) = -796 brings
            // it to 253 in the window.
            var x = _homeBannerList.Count * (BANNER_WIDTH + BANNER_OFFSET_X2) + BANNER_WIDTH / 2f;
            panel.SceneObject.RectTransform!.AnchoredPosition = new Vector2(x, 0f);
            panel.Setup(banner);
            _homeBannerList.Add(panel);
            if (_indicatorPrefab?.Instantiate(_indicatorRoot!.Transform).GetComponent<HomeBannerIndicator>() is { } dot) _homeBannerIndicatorList.Add(dot);
        }
        // Also reached when the list had entries but the loop skipped them all.
        if (_homeBannerList.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        _currentIndex = 0;
        ChangePage();
    }

    public void ChangeBannerRight()
    {
        // Restarts the wait, so a page reached by a tap stays for the full time too.
        _elapsedTime = 0f;
        // With three dots, index 2 gives 3 >= 3 and returns to 0; with no dots the index stays 0.
        _currentIndex = _currentIndex + 1 >= _homeBannerIndicatorList.Count ? 0 : _currentIndex + 1;
        ChangePage();
    }

    public void ChangeBannerLeft()
    {
        _elapsedTime = 0f;
        _currentIndex = Math.Max(0, _currentIndex - 1);
        ChangePage();
    }

    protected override void Update()
    {
        // The check comes before the addition, so the page turns on the frame after the sum
        // reaches the limit.
        if (_elapsedTime >= CHANGE_BANNER_TIME) ChangeBannerRight();
        else _elapsedTime += Time.DeltaTime;
    }

    private void ChangePage()
    {
        if (_bannerRoot is not { } root) return;
        // Ends a slide still under way, so that two tweens do not move the strip at once; the new
        // one starts from wherever the strip stands.
        Tweens.Kill(root);
        root.TweenAnchoredPosition(new Vector2(PageX(_currentIndex), root.AnchoredPosition.Y), PageSeconds).SetEase(BannerEase);
        for (var i = 0; i < _homeBannerIndicatorList.Count; i++) _homeBannerIndicatorList[i].SetOn(i == _currentIndex);
    }

    /// <summary>The carousel across the 540×960 design below the headers: banners 406 wide, arrows at both ends, dots below.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("HomeBannerList", null, 0f, 0f, 540f, Height);
        var view = root.AddComponent<HomeBannerListView>();
        var window = Box("BannerWindow", root, 0f, 0f, 540f, Height - 20f);
        window.AddComponent<Image>().Color = Color.White;
        window.AddComponent<Mask>().ShowMaskGraphic = false;
        // Anchored to the window's left middle, so its x counts from the window's left edge, as
        // PageX expects. The starting x equals PageX(0).
        var bannerRoot = UILayout.Place("BannerRoot", window, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(BANNER_OFFSET_X, 0f), new Vector2(0f, Height - 20f));
        bannerRoot.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        view._bannerRoot = bannerRoot.RectTransform;
        var dots = Box("IndicatorRoot", root, 170f, Height - 16f, 200f, 12f);
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        view._indicatorRoot = dots;
        view._leftButton = Button("LeftButton", root, "", Color.FromHex("#1B1E3A").WithAlpha(0.7f), 6f, 45f, 36f, 40f);
        view._leftButton.GetComponentInChildren<Label>()!.Text = "<";
        view._rightButton = Button("RightButton", root, "", Color.FromHex("#1B1E3A").WithAlpha(0.7f), 498f, 45f, 36f, 40f);
        view._rightButton.GetComponentInChildren<Label>()!.Text = ">";
        // These names must match the Template attributes on BuildPanel and BuildDot, which use the
        // same constants.
        view._bannerPrefab = Resources.Load<Template>(PanelTemplateName);
        view._indicatorPrefab = Resources.Load<Template>(DotTemplateName);
        return root;
    }

    [Template(PanelTemplateName)]
    private static SceneObject BuildPanel()
    {
        var centre = new Vector2(0f, 0.5f);
        // Anchored to the left middle of its parent, which lets Initialize place panels by their
        // distance from the strip's start.
        var panel = UILayout.Place("HomeBannerPanel", null, centre, centre, Vector2.Zero, new Vector2(BANNER_WIDTH, Height - 20f));
        panel.AddComponent<Image>().Color = Color.FromHex("#2A2F55");
        var view = panel.AddComponent<HomeBannerPanel>();
        view._bannerButton = panel.AddComponent<vlButton>();
        var image = UILayout.Stretched("BannerImage", panel);
        image.AddComponent<Image>().Color = Color.White;
        view._bannerImage = image.AddComponent<vlImage>();
        return panel;
    }

    [Template(DotTemplateName)]
    private static SceneObject BuildDot()
    {
        var dot = UILayout.Place("HomeBannerIndicator", null, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(12f, 12f));
        // Gives the layout row a width for each dot: three dots take 3 * 12 + 2 * 6 = 48 units.
        dot.AddComponent<LayoutElement>().PreferredWidth = 12f;
        var view = dot.AddComponent<HomeBannerIndicator>();
        view._onObj = UILayout.Stretched("On", dot);
        DialogLook.Fill(view._onObj, Color.White);
        view._offObj = UILayout.Stretched("Off", dot);
        DialogLook.Fill(view._offObj, Color.White.WithAlpha(0.3f));
        return dot;
    }
}
