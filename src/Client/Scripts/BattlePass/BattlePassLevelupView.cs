using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The pay-level-up strip of a detail view: its root, button, message, price, token icon and the anchor of its cost pop-up.</summary>
public sealed class BattlePassLevelupView
{
    public const string RootName = "PassPayLevelUp";
    public const string ButtonName = "PassPayLevelUpButton";
    public const string MessageName = "PassPayLevelUpText";
    public const string PricePath = "PassPayLevelUpButton/GT/GTNumberText";
    public const string TokenIconPath = "PassPayLevelUpButton/GT/GTIcon";
    public const string ConfirmPivotName = "PassPayLevelUpConfirmPivot";

    public SceneObject? Root { get; init; }

    public vlButton? Button { get; init; }

    public vlText? MessageText { get; init; }

    public vlText? PriceText { get; init; }

    public ItemIcon? TokenIcon { get; init; }

    public Transform? ConfirmPivot { get; init; }

    /// <summary>The strip as the detail templates lay it out, hidden, its upper left corner at (x, y) of the parent.</summary>
    public static void Build(SceneObject parent, float x, float y, float width)
    {
        var root = Box(RootName, parent, x, y, width, 64f);
        DialogLook.Fill(root, Strip);
        Label(Box(MessageName, root, 10f, 0f, width - 190f, 64f), 16f, Color.White, TextAnchor.MiddleLeft).Label.Wrap = true;
        var button = Button(ButtonName, root, "", DialogLook.Positive, width - 170f, 6f, 160f, 52f, 18f);
        var price = Box("GT", button.SceneObject, 0f, 0f, 160f, 52f);
        var icon = Box("GTIcon", price, 12f, 10f, 32f, 32f);
        icon.AddComponent<ItemIcon>().Icon = icon.AddComponent<Image>();
        Label(Box("GTNumberText", price, 50f, 0f, 100f, 52f), 20f, Color.White, TextAnchor.MiddleLeft);
        Point(ConfirmPivotName, root, width - 90f, 0f);
        root.SetActive(false);
    }
}
