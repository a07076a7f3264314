/*
 * Builds the festival top screen in code and holds the parts through which the controller drives
 * it. Build creates the object tree, stores the parts that change or take presses in the view's
 * properties and returns the root. The controller then attaches listeners, binds pictures,
 * switches locks and panels, and calls SetupUserInfo with a FesEventTopState to fill the standing.
 * What the player may do is decided in the controller and that state, not here.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The festival top screen's view: title, background and faction map images, the help, box, deck
/// and guild buttons, the three rankings, the fighting road and arena buttons with their locks, and
/// the three state groups (arena locked, faction to choose, the player's standing).
/// </summary>
public sealed class FesEventTopView : Behaviour
{
    /// <summary>
    /// Names the template on Build and serves as the controller's Name too, so both follow a change
    /// made here.
    /// </summary>
    public const string TemplateName = "UI/XD/FesEventTopView";
    private static readonly Color Night = Color.FromHex("#1D1A39");
    private static readonly Color Gold = Color.FromHex("#F4B942");

    /// <summary>
    /// These properties are null until Build assigns them, hence the null checks in SetupUserInfo
    /// and the controller. A new part needs a property here and an assignment in Build, otherwise
    /// such checks skip it silently.
    /// </summary>
    public Image? _topImage { get; set; }
    public Image? _bgImage { get; set; }
    public Image? _factionImage { get; set; }
    public vlButton? _playInfoButton { get; set; }
    public vlButton? _rewardInfoButton { get; set; }
    public vlButton? _selectFactionButton { get; set; }
    public vlButton? _selectFactionButton2 { get; set; }
    public vlButton? _boxButton { get; set; }
    public vlButton? _deckButton { get; set; }
    public vlButton? _guildButton { get; set; }
    public vlButton? _factionRankingButton { get; set; }
    public vlButton? _playerRankingButton { get; set; }
    public vlButton? _guildRankingButton { get; set; }
    public vlText? _factionRankingButtonText { get; set; }
    public vlButton? _fightingRoadButton { get; set; }
    public vlButton? _arenaButton { get; set; }
    public SceneObject? _fightingRoadLock { get; set; }
    public SceneObject? _arenaLock { get; set; }
    public SceneObject? _userInfoRoot { get; set; }
    public SceneObject? _selectFactionRoot { get; set; }
    public SceneObject? _arenaLockRoot { get; set; }
    public vlText? _factionNameText { get; set; }
    public vlText? _totalPointText { get; set; }
    public vlText? _playerPointRankingText { get; set; }
    public vlText? _havePointText { get; set; }
    public vlText? _deckBonusText { get; set; }
    public vlText? _guildNameText { get; set; }
    public vlText? _factionSelectTitle { get; set; }
    public vlText? _fesEventPointTitle { get; set; }

    /// <summary>The player's standing: faction, points, rank ("FES_RANKING_NO_RANK" for 0), bonuses and guild ("--" without one).</summary>
    public void SetupUserInfo(FesEventTopState state)
    {
        // A player without a faction has no name key, so an empty key is looked up instead of
        // null. The two festival titles below are treated the same way.
        _factionNameText?.SetText(vlText.GetTextByKey(state.FactionNameKey ?? ""));
        // Points, rank and bonuses arrive as finished text: FesEventTopState.Of formats the
        // numbers with the invariant culture, so 12500 points read 12500 with no separators, and a
        // rank of 0 has already become its own text.
        _totalPointText?.SetText(state.Points);
        _playerPointRankingText?.SetText(state.Rank);
        _havePointText?.SetText(state.HaveBonus);
        _deckBonusText?.SetText(state.DeckBonus);
        _fesEventPointTitle?.SetText(vlText.GetTextByKey(state.PointNameKey ?? ""));
        // Despite its name, this label sits in the standing panel, left of the faction name, and
        // takes its text from the festival's FactionGroupNameKey.
        _factionSelectTitle?.SetText(vlText.GetTextByKey(state.FactionGroupNameKey ?? ""));
        _guildNameText?.SetText(state.GuildName);
    }

    /// <summary>
    /// Creates the parts parent first, since children are placed into an existing object, and
    /// returns the root carrying the view component. Captions with a fixed key are set here;
    /// SetUpView and SetupUserInfo fill those that depend on festival or player.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("FesEventTopView", null);
        var view = root.AddComponent<FesEventTopView>();
        view._bgImage = root.AddComponent<Image>();
        view._bgImage.Color = Night;
        var top = new Vector2(0.5f, 1f);
        var title = UILayout.Place("TopImage", root, top, top, new Vector2(0f, -110f), new Vector2(500f, 150f));
        view._topImage = title.AddComponent<Image>();
        view._topImage.Color = Color.FromHex("#3D2C8D");
        DialogLook.Text(UILayout.Stretched("Title", title), 30f, TextAnchor.MiddleCenter, Gold, "FES_EVENT_FULL_NAME_1").Label.RaycastTarget = false;
        view._playInfoButton = DialogLook.Button("PlayInfoButton", root, "FES_EVENT_PLAY_GUIDE", DialogLook.Frame, top, new Vector2(-150f, -210f), new Vector2(200f, 40f));
        view._rewardInfoButton = DialogLook.Button("RewardInfoButton", root, "FES_EVENT_REARD_INFO", DialogLook.Frame, top, new Vector2(150f, -210f), new Vector2(200f, 40f));
        var map = UILayout.Place("FactionImage", root, top, top, new Vector2(0f, -330f), new Vector2(500f, 180f));
        view._factionImage = map.AddComponent<Image>();
        view._factionImage.Color = Color.FromHex("#2B2350");

        var middle = new Vector2(0.5f, 0.5f);
        // This panel, SelectFactionRoot and ArenaLockRoot share one position and size, 500 by 190
        // around the middle. Build hides none of them, so RefreshView has to show one and hide the
        // other two.
        var info = view._userInfoRoot = UILayout.Place("UserInfoRoot", root, middle, middle, new Vector2(0f, 10f), new Vector2(500f, 190f));
        DialogLook.Fill(info, DialogLook.Panel);
        var topLeft = new Vector2(0f, 1f);
        view._factionSelectTitle = Field(info, "FactionSelectTitle", new Vector2(130f, -24f), 16f);
        view._factionNameText = Field(info, "FactionNameText", new Vector2(370f, -24f), 22f);
        view._fesEventPointTitle = Field(info, "FesEventPointTitle", new Vector2(130f, -62f), 16f);
        view._totalPointText = Field(info, "TotalPointText", new Vector2(370f, -62f), 22f);
        Field(info, "RankTitle", new Vector2(130f, -100f), 16f).SetTextByKey("FES_EVENT_RANK_TITLE");
        view._playerPointRankingText = Field(info, "PlayerPointRankingText", new Vector2(370f, -100f), 22f);
        Field(info, "BonusTitle", new Vector2(130f, -138f), 16f).SetTextByKey("FES_EVENT_BONUS_TITLE");
        view._havePointText = Field(info, "HavePointText", new Vector2(300f, -138f), 18f);
        view._deckBonusText = Field(info, "DeckBonusText", new Vector2(420f, -138f), 18f);
        view._guildNameText = Field(info, "GuildNameText", new Vector2(250f, -172f), 18f);
        // As a child of the standing panel, this button shows and hides with it. Its y of 20 is
        // measured upwards from the panel's top-left corner, which keeps it above the field rows
        // starting at -24.
        view._selectFactionButton2 = DialogLook.Button("SelectFactionButton2", info, "FES_EVENT_FACTION_CHANGE", DialogLook.Positive, topLeft, new Vector2(430f, 20f), new Vector2(120f, 34f));
        view._selectFactionButton2.GetComponentInChildren<Label>()!.FontSize = 15f;
        _ = topLeft;

        var choose = view._selectFactionRoot = UILayout.Place("SelectFactionRoot", root, middle, middle, new Vector2(0f, 10f), new Vector2(500f, 190f));
        DialogLook.Fill(choose, DialogLook.Panel);
        DialogLook.Text(UILayout.Place("Prompt", choose, top, top, new Vector2(0f, -40f), new Vector2(460f, 50f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink, "FES_EVENT_FACTION_NOT_SELECTED");
        view._selectFactionButton = DialogLook.Button("SelectFactionButton", choose, "FES_EVENT_FACTION_SELECT_BUTTON", DialogLook.Positive, middle, new Vector2(0f, -30f), new Vector2(300f, 64f));
        var locked = view._arenaLockRoot = UILayout.Place("ArenaLockRoot", root, middle, middle, new Vector2(0f, 10f), new Vector2(500f, 190f));
        DialogLook.Fill(locked, DialogLook.Panel);
        DialogLook.Text(UILayout.Stretched("Text", locked), 20f, TextAnchor.MiddleCenter, DialogLook.Ink, "FES_EVENT_ARENA_LOCK_TEXT");

        var rankings = new Vector2(0.5f, 0.5f);
        // Built with an empty key because the caption contains the festival's short name, which
        // SetUpView inserts through _factionRankingButtonText. Buttons in this row are 170 apart
        // and 160 wide, leaving gaps of 10; the row below is 65 lower, leaving 15.
        view._factionRankingButton = DialogLook.Button("FactionRankingButton", root, "", DialogLook.Frame, rankings, new Vector2(-170f, -130f), new Vector2(160f, 50f));
        view._factionRankingButtonText = view._factionRankingButton.GetComponentInChildren<vlText>();
        view._factionRankingButtonText!.Label.FontSize = 15f;
        view._playerRankingButton = DialogLook.Button("PlayerRankingButton", root, "FES_EVENT_PLAYER_RANKING_TITLE", DialogLook.Frame, rankings, new Vector2(0f, -130f), new Vector2(160f, 50f));
        view._guildRankingButton = DialogLook.Button("GuildRankingButton", root, "FES_EVENT_GUILD_RANKING_TITLE", DialogLook.Frame, rankings, new Vector2(170f, -130f), new Vector2(160f, 50f));
        foreach (var b in new[] { view._playerRankingButton, view._guildRankingButton }) b.GetComponentInChildren<Label>()!.FontSize = 15f;

        view._boxButton = DialogLook.Button("BoxButton", root, "FES_EVENT_BOX_BUTTON", DialogLook.Negative, rankings, new Vector2(-170f, -195f), new Vector2(160f, 50f));
        view._deckButton = DialogLook.Button("DeckButton", root, "FES_EVENT_DECK_BUTTON", DialogLook.Negative, rankings, new Vector2(0f, -195f), new Vector2(160f, 50f));
        view._guildButton = DialogLook.Button("GuildButton", root, "FES_EVENT_GUILD_BUTTON", DialogLook.Negative, rankings, new Vector2(170f, -195f), new Vector2(160f, 50f));

        var bottom = new Vector2(0.5f, 0f);
        view._fightingRoadButton = DialogLook.Button("FightingRoadButton", root, "FES_EVENT_FIGHTING_ROAD_BUTTON", Color.FromHex("#7B2CBF"), bottom, new Vector2(-125f, 200f), new Vector2(230f, 90f));
        view._arenaButton = DialogLook.Button("ArenaButton", root, "FES_EVENT_ARENA_BUTTON", Color.FromHex("#E76F51"), bottom, new Vector2(125f, 200f), new Vector2(230f, 90f));
        view._fightingRoadLock = Lock(view._fightingRoadButton.SceneObject);
        view._arenaLock = Lock(view._arenaButton.SceneObject);
        return root;
    }

    /// <summary>
    /// Places a centred text box measured from the parent's top-left corner, so rows go down with
    /// negative y. In the 500 wide panel, titles at 130 and values at 370 lie 120 to either side of
    /// the middle, and rows 38 apart leave 6 between boxes 32 high.
    /// </summary>
    private static vlText Field(SceneObject parent, string name, Vector2 position, float size) =>
        DialogLook.Text(UILayout.Place(name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), position, new Vector2(220f, 32f)), size, TextAnchor.MiddleCenter, DialogLook.Ink);

    /// <summary>
    /// Lays a dimming layer with a padlock over a button and returns it hidden, for SetUpView to
    /// switch on.
    /// </summary>
    private static SceneObject Lock(SceneObject button)
    {
        var mark = UILayout.Stretched("Lock", button);
        // Neither the layer nor the padlock takes raycasts, so a press on a locked button still
        // reaches it and the controller can answer with the dialog about the lock.
        DialogLook.Fill(mark, Color.Black.WithAlpha(0.5f)).RaycastTarget = false;
        // The padlock keeps to the button's corner, clear of its label.
        var corner = new Vector2(1f, 1f);
        var padlock = UILayout.Place("Mark", mark, corner, corner, new Vector2(-16f, -16f), new Vector2(24f, 24f)).AddComponent<Image>();
        padlock.Sprite = UiArt.Sprite("mark_lock");
        padlock.RaycastTarget = false;
        mark.SetActive(false);
        return mark;
    }
}
