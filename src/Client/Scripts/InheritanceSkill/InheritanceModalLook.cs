using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>What the modals of the inheritance chain share: the panel with its title, the column of rows and the price line in U coins.</summary>
internal static class InheritanceModalLook
{
    public const float PanelWidth = 520f;

    /// <summary>The root and its panel with the title of <paramref name="titleKey"/>.</summary>
    public static (SceneObject Root, SceneObject Panel) Panel(string name, string titleKey, float height)
    {
        var root = DialogLook.Root(name);
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, height));
        Label(Box("TitleText", panel, 20f, 14f, PanelWidth - 40f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, titleKey);
        return (root, panel);
    }

    /// <summary>A column of rows from <paramref name="top"/>.</summary>
    public static RectTransform Rows(SceneObject panel, float top, float height)
    {
        var rows = Box("LayoutPos", panel, 10f, top, PanelWidth - 20f, height);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return rows.RectTransform!;
    }

    /// <summary>The price line: a U-coin mark and "UTNumberText".</summary>
    public static vlText Price(SceneObject panel, float top)
    {
        var line = Box("Price", panel, 20f, top, PanelWidth - 40f, 40f);
        Label(Box("Caption", line, 0f, 0f, 220f, 40f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft, "INHERITANCE_COST_TITLE");
        var coin = Box("CoinIcon", line, 250f, 6f, 28f, 28f);
        DialogLook.Fill(coin, Chosen);
        return Label(Box("UTNumberText", line, 284f, 0f, PanelWidth - 324f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleRight);
    }

    /// <summary>Cancel on the left and the action of <paramref name="actionKey"/> on the right, at the panel's bottom.</summary>
    public static (vlButton Cancel, vlButton Action) Buttons(SceneObject panel, string actionName, string actionKey)
    {
        var bottom = new Vector2(0.5f, 0f);
        var cancel = DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-120f, 46f), new Vector2(200f, 60f));
        var action = DialogLook.Button(actionName, panel, actionKey, DialogLook.Positive, bottom, new Vector2(120f, 46f), new Vector2(200f, 60f));
        return (cancel, action);
    }
}
