/*
 * Lays out the page selector as a fixed row: two arrows on the left, a centred strip for page
 * buttons, two arrows on the right. Only the strip is empty here; the selector's controller fills
 * it with page buttons at run time and wires the four arrows.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The page selector: first, previous, the page buttons, next and last.</summary>
public sealed class UnitPagingForNftViewComponent : Behaviour
{
    public const string TemplateName = "UI/Nft/UnitPagingForNftViewComponent";

    public const float ButtonSize = 48f;

    public vlButton? NextButton { get; set; }

    public vlButton? PrevButton { get; set; }

    public vlButton? FirstButton { get; set; }

    public vlButton? LastButton { get; set; }

    public Transform? PagingButtonParent { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = new SceneObject("UnitPagingForNftViewComponent", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(420f, 60f);
        var view = root.AddComponent<UnitPagingForNftViewComponent>();
        // Arrows on one side start 56 apart, the 48 of a button plus a gap of 8; the last starts
        // at 372 and so ends at the root's width of 420.
        view.FirstButton = Arrow(root, "FirstButton", "<<", 0f);
        view.PrevButton = Arrow(root, "PrevButton", "<", 56f);
        // Three buttons of 48 with two gaps of 8 need 160, so the 180 wide strip holds them with
        // 10 to spare on either side.
        var pages = Box("PagingButtonParent", root, 120f, 6f, 180f, ButtonSize);
        var row = pages.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        view.PagingButtonParent = pages.Transform;
        view.NextButton = Arrow(root, "NextButton", ">", 316f);
        view.LastButton = Arrow(root, "LastButton", ">>", 372f);
        return root;
    }

    private static vlButton Arrow(SceneObject root, string name, string mark, float x)
    {
        var button = Button(name, root, "", Chosen, x, 6f, ButtonSize, ButtonSize, 20f);
        button.GetComponentInChildren<Label>()!.Text = mark;
        return button;
    }
}
