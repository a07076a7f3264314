/*
 * Builds the dialog's object tree and exposes the parts its controller switches and fills. Build
 * leaves it in the list state, with the empty message and the OK button hidden;
 * BattleHistoryModalController then picks the state from the number of records and hands the rows
 * to ScrollView.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The battle history's view: the list of battles, or the empty state with its OK button.</summary>
public sealed class BattleHistoryModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattleHistoryModal";

    public vlButton? OkButton { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public SceneObject? EmptyRoot { get; set; }

    public SceneObject? ActiveRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattleHistoryModal");
        var view = root.AddComponent<BattleHistoryModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 800f));
        var top = new Vector2(0.5f, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(400f, 48f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "BATTLE_HISTORY_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        // Anchored to the whole panel, so the size is a difference from it: 520 by 800 less 20 and
        // 100 gives 500 by 700, moved down 36 to clear the title.
        var active = UILayout.Place("ActiveRoot", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -36f), new Vector2(-20f, -100f));
        view.ActiveRoot = active;
        view.ScrollView = RowListLook.Column(active, BattleHistoryPanelTemplate.Size, 8f);
        var empty = UILayout.Place("EmptyRoot", panel, centre, centre, new Vector2(0f, 40f), new Vector2(440f, 120f));
        view.EmptyRoot = empty;
        DialogLook.Text(UILayout.Stretched("EmptyText", empty), 22f, TextAnchor.MiddleCenter, DialogLook.Ink, "BATTLE_HISTORY_EMPTY");
        empty.SetActive(false);
        // A child of the panel and not of EmptyRoot, so it must be switched separately. It stands
        // over the lower end of the list, hence the two are not shown together.
        view.OkButton = DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(220f, 64f));
        view.OkButton.SceneObject.SetActive(false);
        return root;
    }
}
