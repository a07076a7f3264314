/*
 * Builds the rarity-up panel with three material places and a wrapped message line. Awake gathers
 * the places by name into MaterialPlaces, which the controller fills by index.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The rarity-up view: the shared rarity widgets, the three material places and the top message of the trade-off.</summary>
public sealed class EquipRarityupModal : RarityModalView
{
    public const string TemplateName = "UI/XD/EquipRarityupModal";

    public List<Transform> MaterialPlaces { get; } = [];

    public vlText? WarningMessageTopText { get; set; }

    protected override void Awake()
    {
        base.Awake();
        // Cleared first so that a repeated Awake does not list the places twice.
        MaterialPlaces.Clear();
        for (var i = 1; i <= 3; i++)
        {
            // A missing place is skipped and later ones move up: without ItemIcon2, ItemIcon3 sits
            // at index 1.
            if (ViewSearch.Deep(Transform, $"ItemIcon{i}") is { } place) MaterialPlaces.Add(place);
        }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var panel = BuildShared<EquipRarityupModal>("EquipRarityupModal", out var view);
        // The places start at x 80, 210 and 340, and their names must match the search in Awake.
        for (var i = 0; i < 3; i++) Box($"ItemIcon{i + 1}", panel, 80f + i * 130f, 384f, 100f, 100f);
        var top = Label(Box("WarningMessageTopText", panel, 20f, 500f, 480f, 50f), 15f, DialogLook.Ink, TextAnchor.MiddleCenter);
        top.Label.Wrap = true;
        view.WarningMessageTopText = top;
        return panel.Transform.Parent!.SceneObject;
    }
}
