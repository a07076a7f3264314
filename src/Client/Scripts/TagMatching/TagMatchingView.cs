/*
 * Builds the tag matching screen in code and keeps references to its widgets. `Build` makes the
 * root, adds the `TagMatchingView` component early, then stores each widget on it as it is
 * created, from the opponents' half down to the gauge and marks. `Panel`, `Recruit`, `Waiting` and
 * `Label` make the repeated pieces; `Panel` also appends to an animator list its caller passes in.
 * The seat lists share one index, the slot, so they must be filled in slot order. `OnDestroy` lets
 * go of many of these references.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The tag matching screen's view: four seats, the opponents' two above and the own two below, each
/// with its player panel and animator and (the mate's seat and both opponents' seats) a recruit
/// slot; the three waiting groups, the opponents' shade and empty background, the gauge, the chat
/// button and the hidden revenge and show-down marks.
/// </summary>
public sealed class TagMatchingView : Behaviour
{
    /// <summary>
    /// A constant because the `Template` attribute on `Build` takes it, and attribute arguments
    /// must be compile-time constants.
    /// </summary>
    public const string TemplateName = "UI/XD/TagMatchingView";

    /// <summary>How much of its full size a player panel takes, so that four fit the screen.</summary>
    public const float PanelScale = 0.62f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Height of each opponent slot from the screen's middle, indexed by slot. Slot 0 is the outer
    /// seat and slot 1 the inner, 190 units apart; a seat's player panel and recruit slot share the
    /// value, so they occupy the same place.
    /// </summary>
    private static readonly float[] EnemyY = [350f, 160f];
    /// <summary>
    /// Mirror of `EnemyY`: slot 0 at -350 is the outer seat, slot 1 at -160 the inner one. In a
    /// lobby `TagMatchingTravel.SeatOf` gives the player slot 0 and the mate slot 1.
    /// </summary>
    private static readonly float[] OwnY = [-350f, -160f];

    /// <summary>The template's objects by path; the screen sets its widgets directly and does not look them up here.</summary>
    public LayoutPathCache? uiCache { get; private set; } = new();

    public List<MatchingPlayerStatusView> MyPlayerStatusViews { get; set; } = [];
    public List<MatchingPlayerStatusView> EnemyPlayerStatusViews { get; set; } = [];
    public MatchingView.MatchingCompleteComponent LoadingGauge { get; set; } = new();
    public SceneObject? Revenge { get; set; }
    public ViewAnimator? MainAnimator { get; set; }
    /// <summary>
    /// Runs parallel to `MyPlayerStatusViews`: entry i is the animator on panel i's own object.
    /// </summary>
    public List<ViewAnimator> PlayerAnimators { get; set; } = [];
    public List<ViewAnimator> EnemyAnimators { get; set; } = [];
    public MatchingView.ShowDownBlock ShowDown { get; set; } = new();
    public vlButton? ChatButton { get; set; }
    /// <summary>
    /// Holds null at index 0 so that index 1 is still the mate's slot; code that walks the list
    /// must expect the null.
    /// </summary>
    public List<TagMatchingRecruitView?> PlayerRecruitViews { get; set; } = [];
    public List<TagMatchingRecruitView?> EnemyRecruitViews { get; set; } = [];
    public SceneObject? PartnerMatchingParent { get; set; }
    public vlText? PartnerMatchingText { get; set; }
    public vlButton? PartnerMatchingCancelButton { get; set; }
    public SceneObject? EnemyMatchingParent { get; set; }
    public vlText? EnemyMatchingText { get; set; }
    public vlButton? EnemyMatchingCancelButton { get; set; }
    public SceneObject? EnemyTopShadow { get; set; }
    public ProfileBGComponent? EnemyEmptyBg { get; set; }
    public SceneObject? FriendMatchingParent { get; set; }
    public vlButton? FriendMatchingCancelButton { get; set; }

    /// <summary>
    /// After this the status lists are empty and many widgets null, so a late callback must check
    /// before it indexes or uses them. `LoadingGauge` is not nullable and therefore gets a blank
    /// instance instead of null.
    /// </summary>
    protected override void OnDestroy()
    {
        MyPlayerStatusViews.Clear();
        EnemyPlayerStatusViews.Clear();
        LoadingGauge = new();
        uiCache = null;
        (Revenge, ChatButton, EnemyTopShadow, EnemyEmptyBg) = (null, null, null, null);
        (PartnerMatchingParent, PartnerMatchingText, PartnerMatchingCancelButton) = (null, null, null);
        (EnemyMatchingParent, EnemyMatchingText, EnemyMatchingCancelButton) = (null, null, null);
        (FriendMatchingParent, FriendMatchingCancelButton) = (null, null);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TagMatchingView", null);
        DialogLook.Fill(UILayout.Stretched("Background", root), Color.FromHex("#1B1F3B"));
        var view = root.AddComponent<TagMatchingView>();
        view.MainAnimator = root.AddComponent<ViewAnimator>();

        // Anchors from (0, 0.5) to (1, 1) with no offset or extra size make the area follow the
        // upper half at any screen size.
        var enemyArea = UILayout.Place("EnemyArea", root, new Vector2(0f, 0.5f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        view.EnemyEmptyBg = enemyArea.AddComponent<ProfileBGComponent>();
        var picture = UILayout.Stretched("Picture", enemyArea).AddComponent<Image>();
        picture.RaycastTarget = false;
        view.EnemyEmptyBg.Icon = picture;
        // Each pass adds one panel and one recruit slot, keeping both lists aligned by slot.
        // Without a cancel button `CancelButton` stays null, which `TagMatchingRecruitView.Show`
        // allows for.
        for (var slot = 0; slot < 2; slot++)
        {
            view.EnemyPlayerStatusViews.Add(Panel(root, "EnemyPlayerStatusView" + slot, EnemyY[slot], isMine: false, view.EnemyAnimators));
            view.EnemyRecruitViews.Add(Recruit(root, "EnemyRecruitView" + slot, EnemyY[slot], withCancel: false));
        }
        // Covers the same upper half as `EnemyArea`, but is created after the opponents' seats and
        // so follows them among the root's children. It takes no raycasts, so touches are not
        // stopped by the shade.
        view.EnemyTopShadow = UILayout.Place("EnemyTopShadow", root, new Vector2(0f, 0.5f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        DialogLook.Fill(view.EnemyTopShadow, Color.FromHex("#00000055")).RaycastTarget = false;
        for (var slot = 0; slot < 2; slot++)
        {
            view.MyPlayerStatusViews.Add(Panel(root, "MyPlayerStatusView" + slot, OwnY[slot], isMine: true, view.PlayerAnimators));
            // The own side has a recruit slot only on the mate's seat.
            view.PlayerRecruitViews.Add(slot == 0 ? null : Recruit(root, "PlayerRecruitView" + slot, OwnY[slot], withCancel: true));
        }

        (view.PartnerMatchingParent, view.PartnerMatchingText, view.PartnerMatchingCancelButton) = Waiting(root, "PartnerMatching", -40f, "TAG_BATTLE_MATCHING_PARTNER_TEXT");
        (view.EnemyMatchingParent, view.EnemyMatchingText, view.EnemyMatchingCancelButton) = Waiting(root, "EnemyMatching", 240f, "TAG_BATTLE_MATCHING_ENEMY_TEXT");
        // Unlike the two groups from `Waiting`, this one has no text: the group is only slightly
        // larger than its button, 240 by 56 around 220 by 52.
        var friend = view.FriendMatchingParent = UILayout.Place("FriendMatchingParent", root, Centre, Centre, new Vector2(0f, 0f), new Vector2(240f, 56f));
        view.FriendMatchingCancelButton = DialogLook.Button("FriendMatchingCancelButton", friend, "COMMON_BUTTON_CANCEL", DialogLook.Negative, Centre, Vector2.Zero, new Vector2(220f, 52f));

        var gauge = UILayout.Place("LoadingGauge", root, Centre, Centre, Vector2.Zero, new Vector2(440f, 28f));
        DialogLook.Fill(gauge, DialogLook.Frame);
        var bar = UILayout.Stretched("Bar", gauge);
        DialogLook.Fill(bar, DialogLook.Positive);
        // The bar is a child stretched over the gauge, so it starts at full width; the component
        // receives both transforms, frame and bar.
        view.LoadingGauge = new MatchingView.MatchingCompleteComponent { Base = gauge, TransLoadingGauge = gauge.Transform as RectTransform, TransLoadingGaugeBar = bar.Transform as RectTransform };

        view.ChatButton = DialogLook.Button("ChatButton", root, "TAG_BATTLE_MATCHING_CHAT", DialogLook.Positive, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(110f, 48f));
        view.Revenge = Label(root, "Revenge", new Vector2(180f, 60f), new Vector2(160f, 40f), 26f, "MATCHING_REVENGE").SceneObject;
        var showDown = UILayout.Place("ShowDown", root, Centre, Centre, new Vector2(0f, -60f), new Vector2(300f, 40f));
        view.ShowDown = new MatchingView.ShowDownBlock { parentObj = showDown };
        return root;
    }

    /// <summary>
    /// Appends the panel's animator to `animators` but only returns the panel; the caller must add
    /// it to the matching list in the same order.
    /// </summary>
    private static MatchingPlayerStatusView Panel(SceneObject root, string name, float y, bool isMine, List<ViewAnimator> animators)
    {
        var panel = MatchingPlayerStatusViewTemplate.Place(name, root, new Vector2(0f, y), isMine);
        // Scaling leaves the layout size alone. With seats 190 apart, a panel up to about 306
        // units tall at full size (190 / 0.62) fits its seat's share.
        panel.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        animators.Add(panel.SceneObject.AddComponent<ViewAnimator>());
        return panel;
    }

    /// <summary>
    /// At 170 units tall, slots placed 190 apart leave a gap of 20 between neighbours.
    /// </summary>
    private static TagMatchingRecruitView Recruit(SceneObject root, string name, float y, bool withCancel)
    {
        var slot = UILayout.Place(name, root, Centre, Centre, new Vector2(0f, y), new Vector2(460f, 170f));
        DialogLook.Fill(slot, DialogLook.Panel);
        var view = slot.AddComponent<TagMatchingRecruitView>();
        // The slot is its own `ViewParent`, so `Show` and `Hide` switch the whole object, this
        // component included.
        view.ViewParent = slot;
        // The id and its copy button share one row object, so a rematch can hide both by switching
        // off `BattleIdRoot`.
        var idRow = view.BattleIdRoot = UILayout.Place("BattleIdRoot", slot, Centre, Centre, new Vector2(0f, 40f), new Vector2(440f, 60f));
        view.BattleIDNumberText = Label(idRow, "BattleIDNumberText", new Vector2(-60f, 0f), new Vector2(280f, 56f), 40f, "", DialogLook.Ink);
        view.BattleIDCopyButton = DialogLook.Button("BattleIDCopyButton", idRow, "ROOM_IDCOPY", DialogLook.Positive, Centre, new Vector2(150f, 0f), new Vector2(110f, 46f));
        // Created with an empty key; `TagMatchingRecruitView.Show` sets the message according to
        // the seat kind.
        view.MessageText = Label(slot, "MessageText", new Vector2(0f, -20f), new Vector2(440f, 50f), 18f, "", DialogLook.Ink);
        if (withCancel) view.CancelButton = DialogLook.Button("CancelButton", slot, "COMMON_BUTTON_CANCEL", DialogLook.Negative, Centre, new Vector2(0f, -62f), new Vector2(180f, 40f));
        // A slot shows only in the rooms that recruit for its seat.
        slot.SetActive(false);
        return view;
    }

    /// <summary>
    /// `name` is a prefix: "EnemyMatching" yields "EnemyMatchingParent", "EnemyMatchingText" and
    /// "EnemyMatchingCancelButton". Text and button are children of the group, so switching the
    /// parent shows or hides them together.
    /// </summary>
    private static (SceneObject Parent, vlText Text, vlButton Cancel) Waiting(SceneObject root, string name, float y, string key)
    {
        var group = UILayout.Place(name + "Parent", root, Centre, Centre, new Vector2(0f, y), new Vector2(480f, 130f));
        var text = Label(group, name + "Text", new Vector2(0f, 30f), new Vector2(480f, 50f), 28f, key);
        var cancel = DialogLook.Button(name + "CancelButton", group, "COMMON_BUTTON_CANCEL", DialogLook.Negative, Centre, new Vector2(0f, -36f), new Vector2(220f, 52f));
        return (group, text, cancel);
    }

    /// <summary>
    /// `color` is nullable because `Color.White` cannot be a default argument; null means white.
    /// </summary>
    private static vlText Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string key, Color? color = null)
    {
        var text = DialogLook.Text(UILayout.Place(name, parent, Centre, Centre, position, size), fontSize, TextAnchor.MiddleCenter, color ?? Color.White, key);
        // Labels ignore raycasts so that they do not catch touches meant for a control they
        // overlap.
        text.Label.RaycastTarget = false;
        return text;
    }
}
