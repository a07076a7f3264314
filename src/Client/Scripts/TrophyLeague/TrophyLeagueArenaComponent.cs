/*
 * Builds and resizes the panel of one trophy league class. The template method creates the
 * hierarchy and stores its parts in the properties, which TrophyLeagueArenaComponentController
 * then fills with texts, sprite and colours. For each drop card the controller takes a cell from
 * AddCardCell, and after the last it calls FitCards, which sets the height from the card count.
 * The rank-up scales ArenaDetail alone, so what hangs from the root instead, the back frame and
 * the threshold on the track, keeps its size.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A class panel of the trophy league: its body over the class's background, the texts, the card grid and the rank-up's light and frames.</summary>
public sealed class TrophyLeagueArenaComponent : Behaviour
{
    /// <summary>Opens what drops in the class.</summary>
    public vlButton? InfoButton { get; set; }

    public const string TemplateName = "UI/TrophyLeague/TrophyLeagueArenaComponent";
    public const float Width = 396f;
    /// <summary>The band at the panel's foot with the class's name and threshold: the threshold line runs along its top.</summary>
    public const float HeadHeight = TrophyLeagueModalController.BottomMarginHeight;
    public const float CellWidth = 66f;
    public const float CellHeight = 100f;
    public const float CellSpacing = 8f;
    /// <summary>
    /// Used for both the grid's fixed column count and the row count in FitCards, so the two agree.
    /// Five cells and four gaps take 5 * 66 + 4 * 8 = 362, which fits the card layer's 376.
    /// </summary>
    public const int Columns = 5;

    public RectTransform? ComponentTransform { get; set; }

    public Transform? ArenaDetail { get; set; }

    public Image? ArenaImage { get; set; }

    public vlText? ArenaNameText { get; set; }

    public vlText? ArenaFieldText { get; set; }

    public vlText? TrophyLineText { get; set; }

    public vlText? TrophyNumText { get; set; }

    public Transform? UnlockCardLayer { get; set; }

    public Image? HikariImage { get; set; }

    public SceneObject? RankUpBackObject { get; set; }

    public SceneObject? RankUpFrontObject { get; set; }

    public UIGlayScale? GlayScale { get; set; }

    public int CardColumns => Columns;

    /// <summary>
    /// One row with its gap, 108. The rank-up also moves the list by this much per step, so the
    /// scrolling follows the cell size.
    /// </summary>
    public float CardRowHeight => CellHeight + CellSpacing;

    /// <summary>A grid cell for the next drop card.</summary>
    public Transform AddCardCell()
    {
        // The position is left at zero because the layer's grid places the cell. The size matters
        // at once: the controller divides the cell's SizeDelta.Y by the card's own height to scale
        // the card into it.
        var cell = UILayout.Place("CardCell", UnlockCardLayer?.SceneObject, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(CellWidth, CellHeight));
        return cell.Transform;
    }

    /// <summary>The panel as tall as its rows of cards over its head.</summary>
    public void FitCards(int cards)
    {
        // Rounds up, so a part-filled row counts as a whole one: 7 cards give (7 + 4) / 5 = 2
        // rows, and no cards give 0.
        var rows = (cards + Columns - 1) / Columns;
        // Two rows make the head plus 2 * 108 + 10, that is 226 above the head.
        var height = HeadHeight + rows * CardRowHeight + 10f;
        if (ComponentTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
            // The layout element has to carry the same height as the rect, or a parent layout
            // would go on reserving the old one.
            if (rect.SceneObject.GetComponent<LayoutElement>() is { } element) element.PreferredHeight = height;
        }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var top = new Vector2(0.5f, 1f);
        var root = UILayout.Place("TrophyLeagueArenaComponent", null, top, top, Vector2.Zero, new Vector2(Width, HeadHeight));
        // With pivot and anchors at the top edge, a new height from FitCards moves the bottom edge
        // and leaves the top in place.
        root.RectTransform!.Pivot = top;
        root.AddComponent<LayoutElement>().PreferredHeight = HeadHeight;
        var view = root.AddComponent<TrophyLeagueArenaComponent>();
        view.ComponentTransform = root.RectTransform;
        // Stretched over the root with 12 added to each dimension, so it shows as a 6 wide rim
        // around the panel.
        view.RankUpBackObject = UILayout.Place("RankUpBackObject", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(12f, 12f));
        DialogLook.Fill(view.RankUpBackObject, Selection.WithAlpha(0.6f)).RaycastTarget = false;
        var detail = UILayout.Stretched("ArenaDetail", root);
        view.ArenaDetail = detail.Transform;
        view.ArenaImage = UILayout.Stretched("ArenaImage", detail).AddComponent<Image>();
        view.ArenaImage.Color = Color.White;
        view.ArenaImage.RaycastTarget = false;
        DialogLook.Fill(UILayout.Stretched("Shade", detail), Backdrop.WithAlpha(0.55f)).RaycastTarget = false;
        // Anchored to the bottom edge and centred half its height above it, so the head stays at
        // the foot when FitCards changes the height.
        var head = UILayout.Place("Head", detail, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, HeadHeight / 2f), new Vector2(0f, HeadHeight));
        DialogLook.Fill(head, Strip.WithAlpha(0.7f)).RaycastTarget = false;
        view.ArenaNameText = Label(Box("ArenaNameText", head, 12f, 24f, 260f, 34f), 24f, Color.White, TextAnchor.MiddleLeft);
        view.ArenaFieldText = Label(Box("ArenaFieldText", head, 12f, 58f, 260f, 26f), 16f, MenuFace, TextAnchor.MiddleLeft);
        view.TrophyNumText = Label(Box("TrophyNumText", head, 236f, 24f, 104f, 34f), 24f, Selection, TextAnchor.MiddleRight);
        view.InfoButton = Button("InfoButton", head, "", Tab, Width - 50f, 26f, 38f, 38f, 20f);
        view.InfoButton.GetComponentInChildren<Label>()!.Text = "i";
        var layer = Box("UnlockCardLayer", detail, 10f, 10f, Width - 20f, CellHeight);
        var grid = layer.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellWidth, CellHeight);
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        view.UnlockCardLayer = layer.Transform;
        view.HikariImage = UILayout.Stretched("HikariImage", detail).AddComponent<Image>();
        view.HikariImage.Color = Color.White.WithAlpha(0f);
        view.HikariImage.RaycastTarget = false;
        // Inactive and fully transparent until the rank-up switches it on and fades its alpha to
        // 0.5 and back.
        view.HikariImage.SceneObject.SetActive(false);
        view.RankUpFrontObject = Box("RankUpFrontObject", detail, 0f, 0f, Width, 4f);
        DialogLook.Fill(view.RankUpFrontObject, Selection).RaycastTarget = false;
        // The threshold on the marker's track beside the panel, level with the top of the head: where the marker stands at the threshold.
        var line = UILayout.Place("TrophyLineText", root, Vector2.Zero, Vector2.Zero, new Vector2(-22f, HeadHeight), new Vector2(44f, 20f));
        view.TrophyLineText = Label(line, 12f, Selection, TextAnchor.MiddleCenter);
        view.GlayScale = root.AddComponent<UIGlayScale>();
        // Covers the background image only; the controller's SetDisable recolours the three texts
        // itself.
        view.GlayScale.Images = [view.ArenaImage];
        view.GlayScale.MatGrasScale = UiArt.GreyScale;
        return root;
    }
}
