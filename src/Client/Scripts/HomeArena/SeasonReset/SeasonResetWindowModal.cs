/*
 * Builds the season comparison as two side-by-side panels inside a mask of zero width, so nothing
 * shows at first. Build creates the tree and stores the widgets straight into the view's
 * properties. SeasonResetWindowModalController then fills the texts, picks one of two ways to show
 * the previous class, and widens MaskTrans to uncover the window.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The season comparison: the previous season's number, class and trophies beside the new one's, revealed by a mask widening from the left.</summary>
public sealed class SeasonResetWindowModal : Behaviour
{
    public const string TemplateName = "UI/XD/SeasonResetWindowModal";
    public const float Width = 460f;
    public const float Height = 240f;

    /// <summary>
    /// The controller changes the X of its SizeDelta and keeps Y, so the height set in Build stays
    /// 240.
    /// </summary>
    public RectTransform? MaskTrans { get; set; }
    public vlText? SeasonNameBeforeText { get; set; }
    public vlText? ArenaBeforeText { get; set; }
    public vlText? TrophyBeforeText { get; set; }
    /// <summary>
    /// Stands in for ArenaBeforeText when a previous season exists but was not joined; the two
    /// overlap in the left panel, so the controller hides that text before showing this group.
    /// </summary>
    public SceneObject? ArenaNonParticipation { get; set; }
    public vlText? ArenaNonParticipation_ArenaBeforeText { get; set; }
    public vlText? ArenaNonParticipationText { get; set; }
    public vlText? SeasonNameAfterText { get; set; }
    public vlText? ArenaAfterText { get; set; }
    public vlText? TrophyAfterText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("SeasonResetWindowModal", null);
        var view = root.AddComponent<SeasonResetWindowModal>();
        var mask = UILayout.Place("MaskTrans", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, Height));
        // With the pivot on the left edge, added width grows to the right; a centred pivot would
        // spread the mask both ways.
        mask.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        mask.RectTransform.AnchoredPosition = Vector2.Zero;
        mask.AddComponent<Image>();
        mask.AddComponent<Mask>().ShowMaskGraphic = false;
        view.MaskTrans = mask.RectTransform;
        // A child of the mask, so it is clipped, but with its own fixed width: it is fully
        // uncovered once the mask reaches 460, well before the controller's 2000.
        var window = Box("Window", mask, 0f, 0f, Width, Height);
        DialogLook.Fill(window, Backdrop);
        var before = Side(window, "Before", 10f);
        // Starts at 460 / 2 + 5 = 235 and ends at 450; the left panel spans 10 to 225, so 10 stays
        // free between them and at both edges.
        var after = Side(window, "After", Width / 2f + 5f);
        Label(Box("Arrow", window, Width / 2f - 15f, 90f, 30f, 40f), 28f, Selection).SetText("▶");
        view.SeasonNameBeforeText = Label(Box("SeasonNameBeforeText", before, 0f, 10f, 215f, 40f), 20f, Color.White);
        view.ArenaBeforeText = Label(Box("ArenaBeforeText", before, 0f, 80f, 215f, 40f), 20f, Color.White);
        view.TrophyBeforeText = Label(Box("TrophyBeforeText", before, 0f, 160f, 215f, 40f), 24f, RankingLook.Trophy);
        view.ArenaNonParticipation = Box("ArenaNonParticipation", before, 0f, 64f, 215f, 80f);
        view.ArenaNonParticipation_ArenaBeforeText = Label(Box("ArenaBeforeText", view.ArenaNonParticipation, 0f, 0f, 215f, 36f), 18f, Color.White.WithAlpha(0.6f));
        view.ArenaNonParticipationText = Label(Box("ArenaNonParticipationText", view.ArenaNonParticipation, 0f, 38f, 215f, 36f), 15f, Chosen);
        view.ArenaNonParticipation.SetActive(false);
        view.SeasonNameAfterText = Label(Box("SeasonNameAfterText", after, 0f, 10f, 215f, 40f), 20f, Selection);
        view.ArenaAfterText = Label(Box("ArenaAfterText", after, 0f, 80f, 215f, 40f), 20f, Color.White);
        view.TrophyAfterText = Label(Box("TrophyAfterText", after, 0f, 160f, 215f, 40f), 24f, RankingLook.Trophy);
        return root;
    }

    private static SceneObject Side(SceneObject window, string name, float x)
    {
        var side = Box(name, window, x, 10f, 215f, Height - 20f);
        DialogLook.Fill(side, Strip);
        return side;
    }
}
