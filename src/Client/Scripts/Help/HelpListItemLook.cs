/*
 * Gives the help rows one shared shape. Row makes a root that spans its parent's width at a fixed
 * height, and Foldable adds the parts that topic and entry titles have in common. The views'
 * template builders call Row first and pass its result to Foldable; titles and click handlers are
 * left to the controllers.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The look the help rows share: a row of a fixed height, its background button, title and drop-down arrow.</summary>
internal static class HelpListItemLook
{
    /// <summary>
    /// This and SubTitleHeight equal the viewer's TitleStep and SubTitleStep; change them together,
    /// or the jump to a target misses. Topic index 2 with entry index 3 scrolls to 3 × 100 + 3 × 80
    /// = 540.
    /// </summary>
    public const float TitleHeight = 100f;
    public const float SubTitleHeight = 80f;
    public const float ExplainHeight = 140f;
    public const float SpacingHeight = 120f;

    public static SceneObject Row(string name, float height)
    {
        var root = UILayout.Place(name, null, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, height));
        var element = root.AddComponent<LayoutElement>();
        // The help column's size fitter works from preferred heights, so the height is needed here
        // as well as in the rectangle.
        element.PreferredHeight = height;
        element.MinHeight = height;
        return root;
    }

    /// <summary>The row's background button, its title label and its arrow button.</summary>
    public static (vlButton Back, vlText Title, vlButton DropDown) Foldable(SceneObject root, Color face, float indent, float fontSize)
    {
        var back = UILayout.Place("BackTitle", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        var image = DialogLook.Fill(back, face);
        var button = back.AddComponent<vlButton>();
        back.AddComponent<ColorTint>().Targets.Add(image);
        // With centred pivots the label runs from indent + 10 to 70 units short of the right edge,
        // just before the arrow button, which begins at 62.
        var title = DialogLook.Text(UILayout.Place("TextTitle", root, Vector2.Zero, Vector2.One, new Vector2(indent / 2f - 30f, 0f), new Vector2(-indent - 80f, 0f)), fontSize, TextAnchor.MiddleLeft, Color.White);
        // The label lies over the background button as its sibling, so it would otherwise swallow
        // the taps meant for that button.
        title.Label.RaycastTarget = false;
        var right = new Vector2(1f, 0.5f);
        var arrow = UILayout.Place("ButtonDropDown", root, right, right, new Vector2(-40f, 0f), new Vector2(44f, 44f));
        var arrowImage = DialogLook.Fill(arrow, DialogLook.Panel);
        var drop = arrow.AddComponent<vlButton>();
        arrow.AddComponent<ColorTint>().Targets.Add(arrowImage);
        DialogLook.Text(UILayout.Stretched("Arrow", arrow), 24f, TextAnchor.MiddleCenter, DialogLook.Ink).SetText("◀");
        return (button, title, drop);
    }
}
