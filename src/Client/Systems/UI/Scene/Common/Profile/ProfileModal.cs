/*
 * Builds the profile dialog's object tree in code and keeps references to the parts that are
 * filled or clicked later. Build, registered under TemplateName, makes the panel and calls Top,
 * Status and Bonus, which store their parts in the view; Top must come before Status, as it
 * creates the StatusView that Status fills. Positions are given from the top left of the parent,
 * with y growing downward. ProfileModalController then supplies the player's values, the listeners
 * and the tab switching, so nothing here reads player data.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The profile's view: the icon and name on top, the status tab (records, level gauge and the
/// buttons to the battle history and the pre-match setting) and the level bonus tab, switched by
/// the two tab buttons at the foot.
/// </summary>
public sealed class ProfileModal : Behaviour
{
    public const string TemplateName = "UI/XD/ProfileModal";

    private const float Width = 520f;
    private const float Height = 880f;
    private const float ValueX = 250f;

    public vlButton? CloseButton { get; set; }

    public vlButton? UserIconButton { get; set; }

    public ProfileIconComponent? UserIcon { get; set; }

    public vlButton? EditButton { get; set; }

    public vlText? UserNameText { get; set; }

    public vlText? IdNumberText { get; set; }

    public vlButton? CopyButton { get; set; }

    public vlText? RatingNumberText { get; set; }

    public vlText? ArenaNameText { get; set; }

    public vlText? TotalVictoryNumberText { get; set; }

    public vlText? MostTrophyNumberText { get; set; }

    public vlText? WinNumberText { get; set; }

    public vlText? OwnedQuorinNumberText { get; set; }

    public vlText? ReleaseCardNumberText { get; set; }

    /// <summary>
    /// Holds the name and id lines as well as the records, so these disappear together on the bonus
    /// tab; the icon lies directly on the panel and stays.
    /// </summary>
    public SceneObject? StatusView { get; set; }

    public SceneObject? BonusView { get; set; }

    public vlText? UserLevelText { get; set; }

    public vlSlider? UserLevelGauge { get; set; }

    public vlText? TitleProfileText { get; set; }

    public vlText? TitleBonusText { get; set; }

    public vlButton? StatusButton { get; set; }

    public vlText? StatusButtonText { get; set; }

    public vlButton? BonusButton { get; set; }

    public vlText? BonusButtonText { get; set; }

    public vlButton? MatchingSettingButton { get; set; }

    public vlText? CurrentLvAdvantageTitleText { get; set; }

    public vlText? CurrentLvAdvantageText { get; set; }

    public vlText? NextLvAdvantageTitleText { get; set; }

    /// <summary>
    /// Parent for the rows of the coming levels, which ProfileModalController creates one by one;
    /// empty in the template.
    /// </summary>
    public Transform? NextLvContentsParent { get; set; }

    public vlText? NextLvAdvantageMaxText { get; set; }

    public vlButton? UserLevelIconButton { get; set; }

    public vlText? UserLevelDetailMessageText { get; set; }

    public vlButton? HistoryButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ProfileModal");
        var view = root.AddComponent<ProfileModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var title = Box("Title", panel, 20f, 14f, Width - 120f, 48f);
        var titles = Box("Profile", title, 0f, 0f, Width - 120f, 48f);
        // Both titles occupy the same place; ChangeView shows one of them at a time.
        view.TitleProfileText = Label("TitleProfileText", titles, 0f, 0f, Width - 120f, 48f, 28f, TextAnchor.MiddleLeft, "USER_PROFILE_TITLE");
        view.TitleBonusText = Label("TitleBonusText", titles, 0f, 0f, Width - 120f, 48f, 28f, TextAnchor.MiddleLeft, "USER_PROFILE_BONUS_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        view.CloseButton.SceneObject.Name = "CloseButton";
        Top(panel, view);
        Status(panel, view);
        Bonus(panel, view);
        // The foot starts at 880 - 84 = 796, just under the two tab views, which run from 72 to 72
        // + 720 = 792.
        var tabs = Box("Button", panel, 20f, Height - 84f, Width - 40f, 64f);
        // The tab buttons are (520 - 52) / 2 = 234 wide; with the gap of 12 they fill 234 + 12 +
        // 234 = 480, the width of their box. ShowView sets the captions.
        view.StatusButton = Button("DetailButton", tabs, 0f, 0f, (Width - 52f) / 2f, 64f, "", DialogLook.Positive);
        view.StatusButtonText = Rename(view.StatusButton, "DetailText");
        view.BonusButton = Button("BonusButton", tabs, (Width - 52f) / 2f + 12f, 0f, (Width - 52f) / 2f, 64f, "", DialogLook.Positive);
        view.BonusButtonText = Rename(view.BonusButton, "BonusText");
        return root;
    }

    /// <summary>The icon with its change button, and the name line with its edit and id copy buttons.</summary>
    private static void Top(SceneObject panel, ProfileModal view)
    {
        var iconButton = Box("UserIconButton", panel, 20f, 72f, 128f, 128f);
        DialogLook.Fill(iconButton, DialogLook.Frame);
        view.UserIconButton = iconButton.AddComponent<vlButton>();
        var icon = UILayout.Stretched("UserIcon", iconButton);
        icon.AddComponent<Image>().Color = Color.Clear;
        view.UserIcon = ProfileTemplates.PlaceIcon(icon, "ProfileIcon", new Vector2(120f, 120f), isSmall: false);
        Label("UserIconChangeText", iconButton, 0f, 104f, 128f, 24f, 14f, TextAnchor.MiddleCenter, "USER_PROFILE_USER_ICON_CHANGE", Color.White);
        view.StatusView = Box("Status", panel, 0f, 72f, Width, Height - 160f);
        var name = Box("UserName", view.StatusView, 160f, 0f, Width - 180f, 128f);
        view.UserNameText = Label("UserNameText", name, 0f, 0f, Width - 260f, 48f, 26f, TextAnchor.MiddleLeft);
        // The name is typed by the player, so markup in it must appear as plain characters and not
        // be interpreted.
        view.UserNameText.Label.RichText = false;
        // The name text ends at 260 and this button runs from 268 to 340, the right edge of the
        // name box; the copy button below ends at the same edge, 228 + 112.
        view.EditButton = Button("EditButton", name, Width - 252f, 4f, 72f, 40f, "USER_PROFILE_NAME_EDIT", DialogLook.Positive);
        view.IdNumberText = Label("IdNumberText", name, 0f, 56f, Width - 300f, 36f, 18f, TextAnchor.MiddleLeft);
        view.CopyButton = Button("CopyButton", name, Width - 292f, 56f, 112f, 36f, "PLAYER_IDCOPY", DialogLook.Negative);
    }

    /// <summary>The records, one per line with its caption, the level icon and gauge, and the two buttons below.</summary>
    private static void Status(SceneObject panel, ProfileModal view)
    {
        var status = view.StatusView!;
        // Running top of the next row, shared with the local function Line, which moves it on; the
        // order of the Line calls is therefore the order on screen.
        var y = 150f;
        vlText Line(string name, string caption, string valueName)
        {
            var line = Box(name, status, 20f, y, Width - 40f, 40f);
            DialogLook.Fill(line, DialogLook.Panel);
            Label("Caption", line, 8f, 0f, ValueX - 16f, 40f, 20f, TextAnchor.MiddleLeft, caption);
            // A row of 40 and a gap of 6. Seven rows take y from 150 to 150 + 7 * 46 = 472, so a
            // further row would push the level part and the buttons down by 46.
            y += 46f;
            return Label(valueName, line, ValueX, 0f, Width - 48f - ValueX, 40f, 22f, TextAnchor.MiddleRight);
        }
        view.RatingNumberText = Line("Rating", "USER_PROFILE_RATING", "RatingNumberText");
        view.ArenaNameText = Line("Arena", "USER_PROFILE_ARENA", "ArenaNameText");
        view.TotalVictoryNumberText = Line("TotalVictory", "USER_PROFILE_PERFECT_WIN", "TotalVictoryNumberText");
        view.MostTrophyNumberText = Line("Trophy", "USER_PROFILE_MOST_TROPHY", "MostTrophyNumberText");
        view.WinNumberText = Line("Win", "USER_PROFILE_WIN", "WinNumberText");
        view.OwnedQuorinNumberText = Line("OwnedQuorin", "USER_PROFILE_OWNED_UNITS", "OwnedQuorinNumberText");
        view.ReleaseCardNumberText = Line("ReleaseCard", "USER_PROFILE_RELEASE_CARDS", "ReleaseCardNumberText");
        var level = Box("UserLevelIcon", status, 20f, y + 4f, 88f, 40f);
        DialogLook.Fill(level, DialogLook.Frame);
        view.UserLevelIconButton = level.AddComponent<vlButton>();
        Label("UserLevelLabel", level, 4f, 0f, 30f, 40f, 16f, TextAnchor.MiddleLeft, "USER_LEVEL_SHORT", Color.White);
        view.UserLevelText = Label("UserLevelText", level, 34f, 0f, 50f, 40f, 22f, TextAnchor.MiddleRight, "", Color.White);
        // The gauge is 12 high and starts 18 below y, the level icon is 40 high and starts 4 below
        // y, so both are centred on y + 24.
        var gauge = Box("UserLevelGauge", status, 120f, y + 18f, Width - 140f, 12f);
        DialogLook.Fill(gauge, Color.FromHex("#2A2F55"));
        view.UserLevelGauge = gauge.AddComponent<vlSlider>();
        var fill = UILayout.Stretched("Fill", gauge);
        fill.AddComponent<Image>().Color = DialogLook.Positive;
        // The slider shows its value by resizing this rectangle, so without it the gauge would not
        // move.
        view.UserLevelGauge.FillRect = fill.RectTransform;
        y += 60f;
        view.MatchingSettingButton = Button("MatchingSettingsButton", status, 20f, y, (Width - 52f) / 2f, 60f, "USER_PROFILE_MATCHING_SETTING", DialogLook.Positive);
        // Starts at 234 + 32 = 266, which is 12 after the first button's end at 254, and ends at
        // 500, 20 short of the panel's edge.
        view.HistoryButton = Button("HistoryButton", status, (Width - 52f) / 2f + 32f, y, (Width - 52f) / 2f, 60f, "USER_PROFILE_BATTLE_HISTORY", DialogLook.Positive);
    }

    /// <summary>The bonus tab: the bonus reached, the list of the levels ahead with their bonuses, or the highest-level line.</summary>
    private static void Bonus(SceneObject panel, ProfileModal view)
    {
        var bonus = Box("Bonus", panel, 0f, 72f, Width, Height - 160f);
        view.BonusView = bonus;
        // Starts at 140, that is 212 on the panel, to clear the icon, which ends at 200 and
        // remains visible on this tab.
        view.CurrentLvAdvantageTitleText = Label("CurrentLvAdvantageTitleText", bonus, 20f, 140f, Width - 40f, 32f, 20f, TextAnchor.MiddleLeft);
        view.CurrentLvAdvantageText = Label("CurrentLvAdvantageText", bonus, 20f, 174f, Width - 40f, 40f, 22f, TextAnchor.MiddleLeft);
        view.NextLvAdvantageTitleText = Label("NextLvAdvantageTitleText", bonus, 20f, 222f, Width - 40f, 32f, 20f, TextAnchor.MiddleLeft);
        var list = Box("NextLvList", bonus, 20f, 258f, Width - 40f, 360f);
        var viewport = UILayout.Stretched("Viewport", list);
        viewport.AddComponent<Image>();
        // The mask takes its shape from the image on the same object; the image itself is not
        // drawn, and rows outside the viewport are cut off.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("NextLvContentsParent", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot on the top edge, the column grows downward as rows are added and the size
        // fitter raises its height.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        list.AddComponent<vlScrollView>().Viewport = viewport.RectTransform;
        list.GetComponent<vlScrollView>()!.Content = content.RectTransform;
        view.NextLvContentsParent = content.Transform;
        // Shares the list's top at 258: it is shown when no higher level is left, and the list
        // then has no rows.
        view.NextLvAdvantageMaxText = Label("NextLvAdvantageMaxText", bonus, 20f, 258f, Width - 40f, 48f, 22f, TextAnchor.MiddleCenter);
        view.UserLevelDetailMessageText = Label("UserLevelDetailMessageText", bonus, 20f, 626f, Width - 40f, 80f, 16f, TextAnchor.UpperLeft);
        // Hidden until ChangeView picks a tab, so the two views do not overlap before then.
        bonus.SetActive(false);
    }

    private static vlText? Rename(vlButton button, string name)
    {
        // A button without a text child gives null, and the controller then skips that caption.
        var text = button.GetComponentInChildren<vlText>();
        if (text != null) text.SceneObject.Name = name;
        return text;
    }
}
