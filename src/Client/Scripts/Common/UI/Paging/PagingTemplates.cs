/*
 * Builds the object trees that the paging controllers look up by their TemplateName, and fills the
 * view components' properties on the spot. BuildSwitch, BuildBar and BuildPageButton share the
 * Button helper, which makes a coloured square with a stretched caption. The page row in the bar
 * is left empty here; its buttons come from the separate page-button template.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view templates of the paging bar (a row of buttons with the page window in the middle), its page buttons and the switch button.</summary>
public static class PagingTemplates
{
    [Template(CommonSwitchButtonComponentController.TemplateName)]
    private static SceneObject BuildSwitch()
    {
        var root = UILayout.Place("CommonSwitchButtonComponent", null, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(72f, 72f));
        var view = root.AddComponent<CommonSwitchButtonComponent>();
        view.Button = Button(root, "Button", 0f, 72f, "");
        view.ItemIcon = Icon(view.Button.SceneObject, "ItemIcon");
        view.TokenIcon = Icon(view.Button.SceneObject, "TokenIcon");
        return root;
    }

    /// <summary>
    /// Centres a 48 by 48 picture in the 72 by 72 switch button, leaving a margin of 12 on each
    /// side. Both icons get the same place and therefore overlap.
    /// </summary>
    private static vlImage Icon(SceneObject parent, string name)
    {
        var obj = UILayout.Place(name, parent, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(48f, 48f));
        obj.AddComponent<Image>();
        return obj.AddComponent<vlImage>();
    }

    [Template(CommonPagingComponentController.TemplateName)]
    private static SceneObject BuildBar()
    {
        var bar = UILayout.Place("CommonPagingComponent", null, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 64f));
        var view = bar.AddComponent<CommonPagingComponent>();
        // The bar spans -280 to 280 around its centre. This button covers -280 to -220, the next
        // one -215 to -155 and the list -150 to 150, so the parts stand 5 apart; the right side
        // mirrors this.
        view.PagingFirstButton = Button(bar, "FirstButton", -250f, 60f, "|<");
        view.PagingPrevButton = Button(bar, "PrevButton", -185f, 60f, "<");
        var list = UILayout.Place("PagingList", bar, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 64f));
        var row = list.AddComponent<HorizontalLayoutGroup>();
        // Four page buttons of 64 with three gaps of 4 take 268 of the list's 300.
        row.Spacing = 4f;
        view.PagingListPos = list.Transform;
        view.PagingNextButton = Button(bar, "NextButton", 185f, 60f, ">");
        view.PagingLastButton = Button(bar, "LastButton", 250f, 60f, ">|");
        return bar;
    }

    [Template(PagingButtonComponentController.TemplateName)]
    private static SceneObject BuildPageButton()
    {
        var root = UILayout.Place("PagingButtonComponent", null, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(64f, 64f));
        var view = root.AddComponent<PagingButtonComponent>();
        view.PagingButton = Button(root, "PagingButton", 0f, 64f, "");
        // With a zero size the anchors alone give the mark its extent: the full width and a tenth
        // of the height, 6.4 of 64.
        var check = UILayout.Place("Checkmark", root, Vector2.Zero, new Vector2(1f, 0.1f), Vector2.Zero, Vector2.Zero);
        check.AddComponent<Image>().Color = new Color(1f, 0.8f, 0.2f, 1f);
        view.Checkmark = check.Transform;
        // The number is written into the button's own caption, which Button creates empty.
        view.NumberText = view.PagingButton.SceneObject.GetComponentInChildren<vlText>();
        return root;
    }

    private static vlButton Button(SceneObject parent, string name, float x, float size, string caption)
    {
        var obj = UILayout.Place(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, 0f), new Vector2(size, size));
        obj.AddComponent<Image>().Color = new Color(0.25f, 0.3f, 0.4f, 1f);
        var button = obj.AddComponent<vlButton>();
        var label = UILayout.Stretched("Text", obj);
        label.AddComponent<Label>();
        label.AddComponent<vlText>().SetText(caption);
        return button;
    }
}
