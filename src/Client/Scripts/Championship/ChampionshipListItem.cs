/*
 * Builds a 460 by 170 row in layers: the banner, the tap area over it, then the status icons and
 * the two marker strips. Nothing here decides what is shown; the controller switches the parts
 * through the properties. The status icons start hidden, while the markers are left active and
 * rely on the controller to hide them first.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One row of the championship list: the banner as a button, a status mark, and the reset and pass markers.</summary>
public sealed class ChampionshipListItem : Behaviour
{
    public const string TemplateName = "UI/Championship/ChampionshipListItem";
    public const float Width = 460f;
    public const float Height = 170f;

    /// <summary>
    /// The order is a contract: the controller lights the icon whose index equals its Status value,
    /// from Joining at 0 to Exclude at 4. Adding or moving an entry needs the same change in that
    /// enum.
    /// </summary>
    private static readonly (string Key, string Color)[] Statuses =
    [
        ("CHAMPIONSHIP_LIST_STATUS_JOINING", "#06D6A0"),
        ("CHAMPIONSHIP_LIST_STATUS_NONJOIN", "#118AB2"),
        ("CHAMPIONSHIP_LIST_STATUS_AGGREGATE", "#8D99AE"),
        ("CHAMPIONSHIP_LIST_STATUS_CONFIRM", "#FFD166"),
        ("CHAMPIONSHIP_LIST_STATUS_EXCLUDE", "#D62839"),
    ];

    public ChampionshipBannerComponent? ChampionshipBanner { get; set; }
    public vlButton? ContentButton { get; set; }
    public IReadOnlyList<SceneObject> StatusIcons { get; set; } = [];
    public SceneObject? ResetObject { get; set; }
    public vlText? ResetText { get; set; }
    public SceneObject? BattlePassObject { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DeckLook.Box("ChampionshipListItem", null, 0f, 0f, Width, Height);
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<ChampionshipListItem>();
        view.ChampionshipBanner = ChampionshipLook.Banner(root, 0f, 0f, Width, 154f);
        // Added after the banner so that it lies over it. The fills added later have RaycastTarget
        // off and so do not catch taps meant for this button.
        view.ContentButton = DeckLook.Tap("ContentButton", root);
        view.StatusIcons = [.. Statuses.Select((status, i) =>
        {
            // All the icons take the same place, x 210 to 340, since at most one is lit at a time.
            var icon = DeckLook.Box("StatusIcon" + i, root, Width - 250f, 8f, 130f, 24f);
            DialogLook.Fill(icon, Color.FromHex(status.Color)).RaycastTarget = false;
            DeckLook.Label(UILayout.Stretched("Text", icon), 14f, DialogLook.Ink, TextAnchor.MiddleCenter, status.Key);
            icon.SetActive(false);
            return icon;
        })];
        view.ResetObject = DeckLook.Box("ResetObject", root, Width - 170f, 120f, 160f, 28f);
        DialogLook.Fill(view.ResetObject, ChampionshipLook.Plate).RaycastTarget = false;
        view.ResetText = DeckLook.Label(UILayout.Stretched("ResetText", view.ResetObject), 13f, Color.White);
        // Spans y 88 to 116 while the reset strip starts at 120, so both can show at once without
        // overlapping.
        view.BattlePassObject = DeckLook.Box("BattlePassObject", root, Width - 170f, 88f, 160f, 28f);
        DialogLook.Fill(view.BattlePassObject, ChampionshipLook.Gold).RaycastTarget = false;
        DeckLook.Label(UILayout.Stretched("Text", view.BattlePassObject), 13f, DialogLook.Ink, TextAnchor.MiddleCenter, "CHAMPIONSHIP_LIST_BATTLE_PASS");
        return root;
    }
}
