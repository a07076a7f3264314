/*
 * Builds the cell's scene tree in code and exposes the parts its controller switches: a parent for
 * an item icon, an equipment icon and the received overlay. Build leaves the equipment icon off,
 * so a new cell is bare until a controller fills it. The overlay is added after both icon parents
 * and has to stay last among them to lie over the prize.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A cell of the simple pass strip: the prize's icon and its received check.</summary>
public sealed class SimpleBattlePassPrize : Behaviour
{
    public const string TemplateName = "UI/Common/SimpleBattlePassPrize";
    public static readonly Vector2 Size = new(96f, 96f);

    public Transform? ItemIcon { get; set; }

    public EquipIconComponent? EquipIcon { get; set; }

    public SceneObject? CheckmarkRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("SimpleBattlePassPrize", null, WidgetLook.TopLeft, WidgetLook.TopLeft, Vector2.Zero, Size);
        var view = root.AddComponent<SimpleBattlePassPrize>();
        DialogLook.Fill(root, Strip).RaycastTarget = false;
        view.ItemIcon = UILayout.Stretched("ItemIcon", root).Transform;
        // Centred and 8 units smaller than the cell each way: 88 by 88, a margin of 4 on each
        // side.
        var equip = UILayout.Place("EquipIcon", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Size - new Vector2(8f, 8f));
        view.EquipIcon = BattleCharaDetailUpdateModal.EquipIcon(equip);
        // The cell shows the equipment's icon alone, without the button's class emblem.
        equip.GetComponentInChildren<EquipButtonComponent>(true)?.ClassIcon?.SceneObject.SetActive(false);
        view.EquipIcon.SceneObject.SetActive(false);
        var check = UILayout.Stretched("CheckmarkRoot", root);
        // Half-transparent black dims the prize under the tick. The overlay is left active here;
        // the controller sets it from IsReceived.
        DialogLook.Fill(check, Color.Black.WithAlpha(0.5f)).RaycastTarget = false;
        Label(UILayout.Stretched("Check", check), 48f, BattlePassLook.Free).Label.Text = "✓";
        view.CheckmarkRoot = check;
        return root;
    }
}
