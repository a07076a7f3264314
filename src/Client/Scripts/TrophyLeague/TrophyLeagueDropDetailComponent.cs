/*
 * Builds a chest's speech bubble in two mirrored templates that share one method and differ in the
 * side of the tail. TrophyLeagueDropDetailComponentController picks the template by name, moves
 * DropDetailTrans beside the chest, fills the three texts and plays the animator when the bubble
 * closes.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A chest's speech bubble: its gold, skill cards and certain rare cards, pointing at the chest from the right or the left; it fades out as it closes.</summary>
public sealed class TrophyLeagueDropDetailComponent : Behaviour
{
    public const string RightTemplateName = "UI/TrophyLeague/TrophyLeagueDropDetailRightComponent";
    public const string LeftTemplateName = "UI/TrophyLeague/TrophyLeagueDropDetailLeftComponent";
    public const float Width = 200f;
    public const float Height = 120f;

    public ViewAnimator? Animator { get; set; }
    public Transform? DropDetailTrans { get; set; }
    public vlText? DetailGold { get; set; }
    public vlText? DetailCard { get; set; }
    public vlText? DetailRareCard { get; set; }
    public vlButton? CloseButton { get; set; }

    /// <summary>
    /// The name tells where the bubble stands, not where it points: to the right of the chest, its
    /// tail is on the left edge.
    /// </summary>
    [Template(RightTemplateName)]
    private static SceneObject BuildRight() => Build("TrophyLeagueDropDetailRightComponent", pointsLeft: true);

    [Template(LeftTemplateName)]
    private static SceneObject BuildLeft() => Build("TrophyLeagueDropDetailLeftComponent", pointsLeft: false);

    /// <summary>A tap anywhere closes the bubble: the close button covers the whole layer.</summary>
    private static SceneObject Build(string name, bool pointsLeft)
    {
        var root = UILayout.Stretched(name, null);
        var view = root.AddComponent<TrophyLeagueDropDetailComponent>();
        view.CloseButton = Tap("CloseButton", root);
        var bubble = UILayout.Place("DropDetailTrans", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        DialogLook.Fill(bubble, MenuFace);
        // The tail is 16 wide and overlaps the bubble by 4, so 12 stick out: from -12 to 4 on the
        // left, or from 196 to 212 on the right. Its top at 50 and height of 20 centre it on the
        // bubble's 120.
        var tail = Box("Tail", bubble, pointsLeft ? -12f : Width - 4f, Height / 2f - 10f, 16f, 20f);
        DialogLook.Fill(tail, MenuFace).RaycastTarget = false;
        view.DropDetailTrans = bubble.Transform;
        view.DetailGold = Line(bubble, "DetailGold", 8f, "G");
        view.DetailCard = Line(bubble, "DetailCard", 44f, "C");
        view.DetailRareCard = Line(bubble, "DetailRareCard", 80f, "R");
        // Animates the bubble by its object name, so this string must match the one given to Place
        // above.
        view.Animator = FadeOut(root, "DropDetailTrans");
        return root;
    }

    /// <summary>
    /// One row: a badge with the mark, then the text the controller fills. Rows are 32 high and
    /// start 36 apart, so the last ends at 112 of 120.
    /// </summary>
    private static vlText Line(SceneObject bubble, string name, float y, string mark)
    {
        var badge = Box(name + "Mark", bubble, 10f, y + 4f, 24f, 24f);
        DialogLook.Fill(badge, Chosen).RaycastTarget = false;
        Label(UILayout.Stretched("Text", badge), 14f, DialogLook.Ink).SetText(mark);
        return Label(Box(name, bubble, 42f, y, Width - 52f, 32f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
    }
}
