/*
 * Builds and fills one row of a guild list. Build lays out the widgets of all modes at fixed
 * offsets, some of them on top of each other, keeps them in the view's properties and hides the
 * parts that depend on mode or status. GuildMemberComponentController then fills the row through
 * the setters here and switches the mode roots itself, as the row stores neither a mode nor member
 * data. Badge sprites arrive through callbacks, so a slot stays hidden until its image has loaded.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One member or applicant row of a guild list: icon, name, trophies, the leader's mark, badges,
/// online markers, and by mode the spanner of the member menu, the approve toggle with the request
/// time, the mission gauge or the festival points.
/// </summary>
public sealed class GuildMemberComponent : Behaviour
{
    /// <summary>
    /// The template attribute on Build and the controller's Name both take this constant, which
    /// keeps the request for a row and its builder in step.
    /// </summary>
    public const string TemplateName = "UI/GuildPrefab/GuildMemberComponent";
    /// <summary>
    /// SetBadgeImages walks the slots and not the ids, so a fourth id in the array is ignored.
    /// </summary>
    public const int BadgeSlots = 3;

    /// <summary>
    /// The scroll list of GuildMemberManagementModal uses this as its cell size, and Build places
    /// the row's parts by offsets within it, so a new size means checking both.
    /// </summary>
    public static readonly Vector2 Size = new(460f, 64f);

    public vlText? UserNameText { get; set; }

    public vlText? TrophyText { get; set; }

    public SceneObject? LeaderMark { get; set; }

    public ProfileIconComponent? ProfileIcon { get; set; }

    /// <summary>
    /// Filled by Build from left to right; a slot's position here is also its index into the badge
    /// ids.
    /// </summary>
    public List<vlImage> BadgeImages { get; } = [];

    public SceneObject? BadgeRoot { get; set; }

    public SceneObject? TrophyObject { get; set; }

    public vlButton? SpanaButton { get; set; }

    public vlToggle? ApproveToggle { get; set; }

    public SceneObject? RequestTimeRoot { get; set; }

    public vlText? RequestTimeText { get; set; }

    /// <summary>
    /// Shown when the row's user id equals that of the local player.
    /// </summary>
    public SceneObject? OwnFrame { get; set; }

    public SceneObject? OnlinePanel { get; set; }

    public SceneObject? BattlePanel { get; set; }

    /// <summary>
    /// Switched together with OnlinePanel: both show for an online member of the player's own
    /// guild, neither for one in battle.
    /// </summary>
    public SceneObject? OnlineIcon { get; set; }

    public SceneObject? GuildMissionRoot { get; set; }

    public vlSlider? GuildMissionSlider { get; set; }

    public vlText? GuildMissionPercentText { get; set; }

    public SceneObject? FesTotalPointRoot { get; set; }

    public vlImage? FesFactionImage { get; set; }

    public vlText? FesTotalPointText { get; set; }

    public SceneObject? FesBonusPointRoot { get; set; }

    /// <summary>
    /// The controller writes this and the deck bonus directly, without the thousands separators
    /// that SetTotalPoint adds.
    /// </summary>
    public vlText? FesHaveBonusText { get; set; }

    public vlText? FesDeckBonusText { get; set; }

    public void SetLeaderIconActive(bool active) => LeaderMark.SetActiveSafe(active);

    public void SetUserProfileIcon(long userId, int iconId, int frameId) =>
        ProfileIcon?.Load(userId, iconId, frameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);

    /// <summary>
    /// The invariant culture keeps the comma as separator whatever the device's language: 12345
    /// gives "12,345" and 0 gives "0".
    /// </summary>
    public void SetTrophyValue(int value) => TrophyText?.SetText(value.ToString("#,0", CultureInfo.InvariantCulture));

    public void SetTotalPoint(int value) => FesTotalPointText?.SetText(value.ToString("#,0", CultureInfo.InvariantCulture));

    public void SetUserName(string? name) => SetPlainText(UserNameText, name);

    /// <summary>A badge per slot; an id of 0, a missing slot id or a badge the master data lacks (reported) leaves the slot hidden.</summary>
    public void SetBadgeImages(AssetLoader loader, int[] badgeIds)
    {
        // With ids [7, 0], slot 0 asks for badge 7, slot 1 is skipped for its 0 and slot 2 because
        // it lies past the end of the array.
        for (var i = 0; i < BadgeImages.Count; i++)
        {
            // Declared inside the loop so that each callback captures its own slot; the shared i
            // has moved on by the time a later load ends.
            var image = BadgeImages[i];
            // Hidden before the checks, because a recycled row would otherwise keep the badge of
            // the member it showed before.
            image.SceneObject.SetActive(false);
            // The length test has to come first, as it guards the reads of badgeIds[i] after it.
            if (i >= badgeIds.Length || badgeIds[i] == 0 || MasterDataManager.GetProfileBadgeMaster(badgeIds[i]) is null) continue;
            ResourceLoadUtil.LoadProfileBadge(loader, badgeIds[i], (ok, sprite) =>
            {
                if (!ok || sprite is null || image == null) return;
                image.Image.Sprite = sprite;
                // Activated only after the sprite is set, so the slot never appears with an empty
                // picture.
                image.SceneObject.SetActive(true);
            });
        }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("GuildMemberComponent", null, Centre, Centre, Vector2.Zero, Size);
        var view = root.AddComponent<GuildMemberComponent>();
        view.OwnFrame = UILayout.Stretched("OwnFrame", root);
        DialogLook.Fill(view.OwnFrame, Accent).RaycastTarget = false;
        // Anchored to the row's corners with a size of -6, the face measures 454 by 58 and leaves
        // the coloured frame beneath it visible as a thin border.
        var face = UILayout.Place("Face", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f));
        DialogLook.Fill(face, DialogLook.Field).RaycastTarget = false;
        var icon = Box("Icon", root, 6f, 6f, 52f, 52f);
        view.ProfileIcon = ProfileTemplates.PlaceIcon(icon, "ProfileIcon", new Vector2(52f, 52f), isSmall: true);
        view.OnlinePanel = Dot(root, "OnlinePanel", 50f, Color.FromHex("#43AA8B"));
        // Shares its place with OnlinePanel; a member has a single status, so the controller shows
        // at most one of the two.
        view.BattlePanel = Dot(root, "BattlePanel", 50f, Color.FromHex("#F94144"));
        view.OnlineIcon = Dot(root, "OnlineIcon", 6f, Color.FromHex("#43AA8B"));
        view.LeaderMark = Box("LeaderMark", root, 64f, 4f, 70f, 22f);
        DialogLook.Fill(view.LeaderMark, Accent).RaycastTarget = false;
        Label("Text", view.LeaderMark, 0f, 0f, 70f, 22f, 14f, TextAnchor.MiddleCenter, "GUILD_LEADER", Color.White);
        view.UserNameText = Label("UserNameText", root, 140f, 4f, 200f, 28f, 20f, TextAnchor.MiddleLeft);
        view.TrophyObject = Box("Trophy", root, 64f, 34f, 110f, 26f);
        view.TrophyText = Label("TrophyText", view.TrophyObject, 0f, 0f, 110f, 26f, 17f, TextAnchor.MiddleLeft, color: Muted);
        view.BadgeRoot = Box("BadgeRoot", root, 180f, 34f, 90f, 26f);
        for (var i = 0; i < BadgeSlots; i++)
        {
            // Slots are 26 wide and 30 apart, so the third ends at 60 + 26 = 86 within the root's
            // 90.
            var badge = Box("Badge" + i, view.BadgeRoot, i * 30f, 0f, 26f, 26f);
            var image = badge.AddComponent<Image>();
            image.RaycastTarget = false;
            view.BadgeImages.Add(badge.AddComponent<vlImage>());
            badge.SetActive(false);
        }
        view.RequestTimeRoot = Box("RequestTimeRoot", root, 276f, 34f, 120f, 26f);
        view.RequestTimeText = Label("RequestTimeText", view.RequestTimeRoot, 0f, 0f, 120f, 26f, 14f, TextAnchor.MiddleLeft, color: Muted);
        view.GuildMissionRoot = Box("GuildMissionRoot", root, 276f, 8f, 170f, 48f);
        view.GuildMissionSlider = Gauge("Gauge", view.GuildMissionRoot, 0f, 4f, 170f, 14f);
        view.GuildMissionPercentText = Label("PercentText", view.GuildMissionRoot, 0f, 24f, 170f, 24f, 16f, TextAnchor.MiddleRight);
        // Lies over the trophies and reaches into the badges, which works because the controller
        // hides both of those in the festival modes.
        view.FesTotalPointRoot = Box("FesTotalPointRoot", root, 64f, 34f, 150f, 26f);
        var faction = Box("FactionImage", view.FesTotalPointRoot, 0f, 0f, 26f, 26f);
        faction.AddComponent<Image>().RaycastTarget = false;
        view.FesFactionImage = faction.AddComponent<vlImage>();
        view.FesTotalPointText = Label("TotalPointText", view.FesTotalPointRoot, 30f, 0f, 120f, 26f, 17f, TextAnchor.MiddleLeft, color: Accent);
        view.FesBonusPointRoot = Box("FesBonusPointRoot", root, 276f, 8f, 170f, 48f);
        view.FesHaveBonusText = Label("HaveBonusText", view.FesBonusPointRoot, 0f, 0f, 170f, 24f, 15f, TextAnchor.MiddleRight, color: Muted);
        view.FesDeckBonusText = Label("DeckBonusText", view.FesBonusPointRoot, 0f, 24f, 170f, 24f, 15f, TextAnchor.MiddleRight, color: Muted);
        // The spanner and the approve toggle overlap at the right end; the first needs the member
        // management mode and the second the waiting list, so they are not shown together.
        view.SpanaButton = Button("SpanaButton", root, 400f, 8f, 52f, 48f, "", DialogLook.Frame);
        view.SpanaButton.GetComponentInChildren<Label>()!.Text = "⚙";
        view.ApproveToggle = Tick("ApproveToggle", root, 404f, 10f, 44f);
        // A fresh cell shows none of these until the controller binds a row and switches on what
        // its mode and status call for.
        foreach (var hidden in new[] { view.OwnFrame, view.OnlinePanel, view.BattlePanel, view.OnlineIcon, view.RequestTimeRoot, view.GuildMissionRoot, view.FesTotalPointRoot, view.FesBonusPointRoot, view.SpanaButton.SceneObject, view.ApproveToggle.SceneObject })
        {
            hidden.SetActive(false);
        }
        return root;
    }

    private static SceneObject Dot(SceneObject parent, string name, float x, Color color)
    {
        var dot = Box(name, parent, x, 46f, 12f, 12f);
        DialogLook.Fill(dot, color).RaycastTarget = false;
        return dot;
    }
}
