/*
 * Builds the rarity update panel on top of the shared rarity widgets and adds two material slots
 * side by side. Build makes the slots through Slot and stores them on the view, where the
 * controller reaches them by index.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The rarity update view: the shared rarity widgets and two material slots, each with its empty look and its select button.</summary>
public sealed class EquipRarityUpdateModal : RarityModalView
{
    public const string TemplateName = "UI/XD/EquipRarityUpdateModal";

    public sealed record MaterialSlot(Transform? MaterialPlace, SceneObject? MaterialEmptySlot, vlButton? MaterialSelectButton);

    public MaterialSlot[] MaterialSlots { get; set; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var panel = BuildShared<EquipRarityUpdateModal>("EquipRarityUpdateModal", out var view);
        view.MaterialSlots = [.. Enumerable.Range(0, 2).Select(i => Slot(panel, i))];
        // The template's root is the panel's parent, so that is returned and not the panel itself.
        return panel.Transform.Parent!.SceneObject;
    }

    private static MaterialSlot Slot(SceneObject panel, int index)
    {
        // Index 0 gives MaterialSlot1 at x 140 and index 1 gives MaterialSlot2 at x 280, a gap of
        // 40 between the boxes.
        var place = Box($"MaterialSlot{index + 1}", panel, 140f + index * 140f, 384f, 100f, 100f);
        var empty = Box("MaterialEmptySlot", place, 0f, 0f, 100f, 100f);
        DialogLook.Fill(empty, DeckLook.Slot);
        Label(UILayout.Stretched("Text", empty), 40f, Color.White).Label.Text = "+";
        var select = Tap("MaterialSelectButton", place);
        return new MaterialSlot(place.Transform, empty, select);
    }
}
