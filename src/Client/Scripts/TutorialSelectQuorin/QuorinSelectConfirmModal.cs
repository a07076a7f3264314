/*
 * Builds the confirmation window and exposes what its controller needs: three places for figures
 * and the two answer buttons. Build lays them out once; QuorinSelectConfirmModalController then
 * loads the picked units into the places and listens to the buttons. The message needs no property
 * because its text key is handed over while building.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The question whether to start with the three picks, each shown in its place.</summary>
public sealed class QuorinSelectConfirmModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinSelectConfirmModal";

    public SceneObject[] QuorinPos { get; set; } = [];

    public vlButton? CancelButton { get; set; }

    public vlButton? OkButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinSelectConfirmModal");
        var view = root.AddComponent<QuorinSelectConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 520f));
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        DialogLook.Text(UILayout.Place("Message", panel, top, top, new Vector2(0f, -60f), new Vector2(440f, 60f)), 24f, TextAnchor.MiddleCenter, DialogLook.Ink, "CLASS_SELECTER_CONFIRM");
        // Index 0 to 2 gives x of -150, 0 and 150, so places 140 wide stand 10 apart; the array
        // runs left to right, in the order the picks were made.
        view.QuorinPos = [.. Enumerable.Range(0, 3).Select(i => UILayout.Place($"QuorinPos{i + 1}", panel, top, top, new Vector2((i - 1) * 150f, -230f), new Vector2(140f, 200f)))];
        view.CancelButton = DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-120f, 70f), new Vector2(200f, 68f));
        view.OkButton = DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(120f, 70f), new Vector2(200f, 68f));
        return root;
    }
}
