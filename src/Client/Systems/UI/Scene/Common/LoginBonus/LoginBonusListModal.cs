/*
 * Builds the login bonus dialog and its tab template in code, and keeps track of which campaign is
 * chosen. CreateTab makes a tab for each campaign in UserDataManager and turns the first on; a
 * chosen tab calls OnToggleSelected, which stores the campaign, swaps in its latest record and
 * then runs RefreshCallback. The view does not fill the reward list or switch to the purchase view
 * itself: it exposes SelectedData and the widgets for that. Build lays both content areas over the
 * same space, with the purchase view hidden at first.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The login bonus list's view: one tab per campaign, the reward list of the chosen campaign, or
/// the purchase view of a pass not bought yet. It builds the tabs and keeps the chosen campaign.
/// </summary>
public sealed class LoginBonusListModal : Behaviour
{
    public const string TemplateName = "UI/XD/LoginBonusListModal";
    public const string TabTemplateName = "UI/XD/LoginBonusTab";

    private const float Width = 520f;
    private const float Height = 760f;
    private const float TabWidth = 150f;

    private readonly List<LoginBonusTab> _tabList = [];
    private AssetLoader? _loader;
    /// <summary>
    /// The id is kept beside SelectedData so that the campaign can be found again after the
    /// player's list has been replaced by new records.
    /// </summary>
    private int _loginBonusIdCache;

    public Image? _loginBonusImage { get; set; }

    public vlButton? _closeButton { get; set; }

    public RectTransform? _tabPosition { get; set; }

    public Template? _loginBonusTabPrefab { get; set; }

    public vlButton? _loginBonusPassButton { get; set; }

    public vlButton? _loginBonusInfoButton { get; set; }

    public vlText? _loginBonusRemainingTimeText { get; set; }

    public SceneObject? _purchaseRoot { get; set; }

    public SceneObject? _loginBonusRoot { get; set; }

    public vlScrollView? _scrollView { get; set; }

    public ProtoLoginBonusViewData? SelectedData { get; private set; }

    public IReadOnlyList<LoginBonusTab> Tabs => _tabList;

    /// <summary>
    /// Runs at the end of each choice, when SelectedData is already up to date. Set it before
    /// CreateTab to hear of the first tab's choice.
    /// </summary>
    public Action? RefreshCallback { get; set; }

    /// <summary>One tab per campaign of the player's list, the first chosen; none without campaigns.</summary>
    public void CreateTab()
    {
        // Created on the first call and shared by later ones; OnDestroy disposes it.
        _loader ??= new AssetLoader(SceneObject);
        // The old tabs are destroyed before the list forgets them, so calling this again replaces
        // the tabs instead of adding to them.
        foreach (var tab in _tabList) Destroy(tab.SceneObject);
        _tabList.Clear();
        if (_tabPosition is not { } position || _loginBonusTabPrefab is not { } prefab) return;
        var group = position.SceneObject.GetComponent<ToggleGroup>();
        foreach (var data in UserDataManager.Ins.LoginBonus.LoginBonusViewDataList)
        {
            if (data is null) continue;
            var tab = prefab.Instantiate(position).GetComponent<LoginBonusTab>()!;
            // The badge is built inactive and appears only for a campaign that names an icon.
            if (!string.IsNullOrEmpty(data.IconImage) && tab._loginBonusBegginerImage is { } badge)
            {
                badge.SceneObject.SetActive(true);
                AssetLoaderUtil.BindImage(ResourceLoadUtil.BeginnerLoginBonusIcon(_loader, data.IconImage), badge);
            }
            tab._loginBonusTabText?.SetTextByKey(data.CategoryViewSearchKey);
            // All tabs join the group that Build put on the tab column, so that turning one on
            // turns the others off.
            if (tab._loginBonusTabToggle is { } toggle) toggle.Group = group;
            // The second argument is the number of rewards still to come: with 7 rewards and 3
            // received it is 4. A missing reward list counts as 0.
            tab.SetupView(data, (data.RewardDataList?.Length ?? 0) - data.RewardReceiveCount, OnToggleSelected);
            _tabList.Add(tab);
        }
        // Done after the loop, when every tab has its data, group and callback.
        if (_tabList.Count > 0) _tabList[0]._loginBonusTabToggle?.SetOn(true);
    }

    /// <summary>Chooses the tab's campaign, as the latest list holds it: after a pass purchase every tab shows the refreshed record.</summary>
    public void OnToggleSelected(ProtoLoginBonusViewData data)
    {
        SelectedData = data;
        // The id has to be set before RefreshSelectData, which searches by it. The tab's own
        // record may be older than the list's and serves only when the list no longer has the
        // campaign.
        _loginBonusIdCache = data.LoginBonusId;
        RefreshSelectData();
        RefreshCallback?.Invoke();
    }

    /// <summary>The chosen campaign as the player's list holds it now; unchanged when the list lost it.</summary>
    public void RefreshSelectData()
    {
        // Null entries never match, and a failed search leaves SelectedData as it was.
        if (Array.Find(UserDataManager.Ins.LoginBonus.LoginBonusViewDataList, d => d?.LoginBonusId == _loginBonusIdCache) is { } fresh) SelectedData = fresh;
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("LoginBonusListModal");
        var view = root.AddComponent<LoginBonusListModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var topLeft = new Vector2(0f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(400f, 48f)),
            28f, TextAnchor.MiddleCenter, DialogLook.Ink, "HOME_SUBMENU_LOGINBONUS");
        view._closeButton = DialogLook.CloseButton(panel);
        // Positions are centres measured from the panel's top left corner. The column is 150 by
        // 664 centred at (95, -408), so it covers 20 to 170 across and 76 to 740 down, 20 short of
        // the panel's bottom.
        var tabs = UILayout.Place("TabPosition", panel, topLeft, topLeft, new Vector2(20f + TabWidth / 2f, -(76f + (Height - 96f) / 2f)), new Vector2(TabWidth, Height - 96f));
        var layout = tabs.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        tabs.AddComponent<ToggleGroup>();
        view._tabPosition = tabs.RectTransform;
        view._loginBonusTabPrefab = Resources.Load<Template>(TabTemplateName);
        // What the tabs leave free: 520 - 150 - 60 gives a width of 310, covering 190 to 500, with
        // 20 between it and the tabs and 20 to the panel's right edge.
        var contentSize = new Vector2(Width - TabWidth - 60f, Height - 96f);
        var contentPosition = new Vector2(TabWidth + 40f + contentSize.X / 2f, -(76f + contentSize.Y / 2f));
        view._loginBonusRoot = UILayout.Place("LoginBonusRoot", panel, topLeft, topLeft, contentPosition, contentSize);
        view._scrollView = RewardGrid(view._loginBonusRoot);
        // Takes the same position and size as the reward root, so only one of the two should be
        // active at a time.
        view._purchaseRoot = PurchaseView(panel, topLeft, contentPosition, contentSize, view);
        view._purchaseRoot.SetActive(false);
        AutoPilotScripts.AddTap(root, AutoPilotScripts.LoginBonusAgent, view._closeButton.SceneObject);
        return root;
    }

    private static SceneObject PurchaseView(SceneObject panel, Vector2 anchor, Vector2 position, Vector2 size, LoginBonusListModal view)
    {
        var root = UILayout.Place("PurchaseRoot", panel, anchor, anchor, position, size);
        var centre = new Vector2(0.5f, 0.5f);
        var image = UILayout.Place("LoginBonusImage", root, centre, centre, new Vector2(0f, 60f), new Vector2(size.X - 40f, size.Y - 200f));
        view._loginBonusImage = image.AddComponent<Image>();
        // No picture is assigned here, so the image stays off until one is.
        view._loginBonusImage.Enabled = false;
        // Offsets count up from the area's bottom edge: the text's centre is 110 above it and the
        // pass button's 50, which leaves 10 between the 36 high text and the 64 high button.
        view._loginBonusRemainingTimeText = DialogLook.Text(UILayout.Place("PriceText", root, centre, centre, new Vector2(0f, -size.Y / 2f + 110f), new Vector2(300f, 36f)),
            24f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._loginBonusPassButton = DialogLook.Button("PassButton", root, "LOGIN_BONUS_PASS_BUY", DialogLook.Positive, centre, new Vector2(0f, -size.Y / 2f + 50f), new Vector2(size.X - 20f, 64f));
        // Anchored to the top right corner, then moved left by half the width, which centres it
        // across the area.
        view._loginBonusInfoButton = DialogLook.Button("InfoButton", root, "LOGIN_BONUS_INFO_TITLE", DialogLook.Frame, Vector2.One, new Vector2(-size.X / 2f, -30f), new Vector2(size.X - 20f, 44f));
        return root;
    }

    /// <summary>Two days a row in a masked viewport; the recycled days take the grid's cell size.</summary>
    private static vlScrollView RewardGrid(SceneObject root)
    {
        var viewport = UILayout.Stretched("Viewport", root);
        viewport.AddComponent<Image>();
        // The mask needs the viewport's image for its shape; turning its graphic off hides the
        // image while the content is still clipped to it.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot on its top edge, the content keeps its top in place and grows downwards
        // as rows are added.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = LoginBonusScrollPanelTemplate.Size;
        grid.Spacing = new Vector2(8f, 10f);
        grid.Padding = new RectOffset(8, 8, 8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        content.AddComponent<VlInfiniteScroll>();
        var scroll = root.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        return scroll;
    }

    [Template(TabTemplateName)]
    private static SceneObject BuildTab()
    {
        var root = UILayout.Place("LoginBonusTab", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TabWidth, 84f));
        var tab = root.AddComponent<LoginBonusTab>();
        var off = UILayout.Stretched("TabOff", root);
        tab._tabOffImage = DialogLook.Fill(off, DialogLook.Frame);
        var on = UILayout.Stretched("TabOn", root);
        tab._tabOnImage = DialogLook.Fill(on, DialogLook.Positive);
        // Lies over TabOff and starts hidden; the toggle below gets it as the object to show while
        // the tab is on.
        on.SetActive(false);
        var centre = new Vector2(0.5f, 0.5f);
        tab._loginBonusTabText = DialogLook.Text(UILayout.Place("TabText", root, centre, centre, new Vector2(0f, 14f), new Vector2(TabWidth - 20f, 34f)), 22f, TextAnchor.MiddleCenter, Color.White);
        // Longer names ("Limited bonus") shrink to one line rather than wrap down over the days left.
        tab._loginBonusTabText.Label.BestFit = true;
        tab._loginBonusTabText.Label.MinSize = 12f;
        tab._loginBonusTabText.Label.MaxSize = 22f;
        tab._remainingDayText = DialogLook.Text(UILayout.Place("RemainingDayText", root, centre, centre, new Vector2(0f, -20f), new Vector2(TabWidth - 20f, 28f)), 17f, TextAnchor.MiddleCenter, Color.White);
        var badge = UILayout.Place("BeginnerImage", root, Vector2.One, Vector2.One, new Vector2(-16f, -16f), new Vector2(28f, 28f));
        tab._loginBonusBegginerImage = badge.AddComponent<Image>();
        // CreateTab turns the badge on for campaigns with an icon.
        badge.SetActive(false);
        var toggle = root.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = on;
        tab._loginBonusTabToggle = toggle;
        return root;
    }
}
