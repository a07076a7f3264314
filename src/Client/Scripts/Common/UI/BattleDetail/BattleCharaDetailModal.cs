/*
 * Builds the unit detail's layout in code and keeps its parts for
 * BattleCharaDetailModalController, which fills or hides them. Build stores each part on the
 * component as it is made, and takes the class emblem, passive row, equipment icon and charm row
 * from the makers in BattleCharaDetailUpdateModal.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Rendering.PostProcessing;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin;

/// <summary>
/// The unit detail on the modal layer: rarity class, unit class, two passives, the weapon, the three charms by
/// kind and one charm-set passive, with a close button and the post-processing volume drawn over the battle.
/// </summary>
public sealed class BattleCharaDetailModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattleCharaDetailModal";
    public static readonly Color PanelColour = new(0.07f, 0.06f, 0.15f, 1f);

    public vlButton? CloseButton { get; set; }

    /// <summary>
    /// Shows "G" and the rarity class, such as "G3"; the controller hides it when the class is 0.
    /// </summary>
    public vlText? Genesis { get; set; }

    public ClassIcon? Class { get; set; }

    /// <summary>
    /// Slot i shows the unit's passive i; the controller hides slots that have none.
    /// </summary>
    public List<PassiveIcon> QuorinPassives { get; set; } = [];

    public EquipIconComponent? Weapon { get; set; }

    /// <summary>
    /// Matched by index with the controller's charms by kind, so the order matters.
    /// </summary>
    public List<EquipIconComponent> Charms { get; set; } = [];

    public vlText? SetPassiveName { get; set; }

    public PostProcessVolume? Volume { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("BattleCharaDetailModal", null);
        var view = root.AddComponent<BattleCharaDetailModal>();
        // A child of its own beside the panel, so the controller can move it to the battle's layer
        // without moving the panel.
        view.Volume = UILayout.Stretched("Volume", root).AddComponent<PostProcessVolume>();
        var panel = UILayout.Place("Panel", root, Centre, Centre, Vector2.Zero, new Vector2(250f, 420f));
        DialogLook.Fill(panel, PanelColour);
        view.CloseButton = DialogLook.Button("CloseButton", panel, "", DialogLook.Frame, TopRight, new Vector2(-22f, -22f), new Vector2(36f, 36f));
        view.CloseButton.GetComponentInChildren<Label>()!.Text = "×";
        view.Genesis = Label(panel, "Rarity", TopLeft, new Vector2(50f, -22f), new Vector2(80f, 26f), 16f, Color.FromHex("#FFD166"));
        view.Class = BattleCharaDetailUpdateModal.ClassEmblem(panel, new Vector2(112f, -22f));
        view.QuorinPassives = BattleCharaDetailUpdateModal.PassiveRow(panel, new Vector2(125f, -90f));
        view.Weapon = BattleCharaDetailUpdateModal.EquipIcon(UILayout.Place("WeaponIcon", panel, TopLeft, TopLeft, new Vector2(60f, -180f), new Vector2(80f, 80f)));
        view.Charms = BattleCharaDetailUpdateModal.CharmRow(panel, new Vector2(125f, -270f));
        view.SetPassiveName = Label(panel, "SetPassiveText", TopLeft, new Vector2(125f, -350f), new Vector2(226f, 60f), 13f, Color.White, TextAnchor.MiddleLeft);
        // Lets a long description break within its 226 width, inside the 250 wide panel.
        view.SetPassiveName.Label.Wrap = true;
        return root;
    }
}
