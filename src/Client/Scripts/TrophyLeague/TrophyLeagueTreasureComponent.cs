/*
 * Builds the blank strip that TrophyLeagueModalController.AddTreasure appends to the league's
 * stack. The row's controller keeps the reward but writes to neither label, so the strip only
 * takes up height.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A reward row of the trophy league: a strip as wide as the class panels with its two texts, which nothing fills.</summary>
public sealed class TrophyLeagueTreasureComponent : Behaviour
{
    public const string TemplateName = "UI/TrophyLeague/TrophyLeagueTreasureComponent";
    public const float Height = 48f;

    public vlText? TrophyLineText { get; set; }

    public vlText? TrophyNumText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var top = new Vector2(0.5f, 1f);
        var root = UILayout.Place("TrophyLeagueTreasureComponent", null, top, top, Vector2.Zero, new Vector2(TrophyLeagueArenaComponent.Width, Height));
        root.RectTransform!.Pivot = top;
        // The height is given both as the row's size and as its preferred height, so it is 48
        // whether or not the layout group controls its children's heights.
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<TrophyLeagueTreasureComponent>();
        // Both labels centre on the strip's middle: 12 + 24 / 2 and 8 + 32 / 2 are each 24, half
        // of 48.
        view.TrophyLineText = Label(Box("TrophyLineText", root, 12f, 12f, 180f, 24f), 14f, Selection, TextAnchor.MiddleLeft);
        view.TrophyNumText = Label(Box("TrophyNumText", root, 236f, 8f, 104f, 32f), 24f, Selection, TextAnchor.MiddleRight);
        return root;
    }
}
