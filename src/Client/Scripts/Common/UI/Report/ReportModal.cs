using Quorin.Engine.Rendering;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The report dialog's view: the title, the reported names, up to six reasons as radio toggles, the free text, send and cancel.</summary>
public sealed class ReportModal : Behaviour
{
    public const string TemplateName = "UI/Modals/ReportModal";
    public const int ReasonSlots = 6;

    public vlText? TitleText { get; set; }
    public vlText? TargetText { get; set; }
    public List<vlToggle> ReasonToggles { get; set; } = [];
    public vlInputField? FreeTextField { get; set; }
    public vlButton? SendButton { get; set; }
    public vlButton? CancelButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ReportModal");
        var view = root.AddComponent<ReportModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 700f));
        var top = new Vector2(0.5f, 1f);
        view.TitleText = FreeBattleLook.Label(panel, "TitleText", -40f, 28f);
        view.TargetText = FreeBattleLook.Label(panel, "TargetText", -84f, 20f);
        var group = panel.AddComponent<ToggleGroup>();
        for (var i = 0; i < ReasonSlots; i++)
        {
            var place = UILayout.Place("Reason" + i, panel, top, top, new Vector2(0f, -140f - i * 58f), new Vector2(400f, 50f));
            var face = DialogLook.Fill(place, DialogLook.Negative);
            var on = UILayout.Stretched("On", place);
            DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
            DialogLook.Text(UILayout.Stretched("Text", place), 20f, TextAnchor.MiddleCenter, Color.White).Label.RaycastTarget = false;
            var toggle = place.AddComponent<vlToggle>();
            toggle.targetGraphic = face;
            toggle.toggleObjectOn = on;
            toggle.Group = group;
            toggle.SetIsOnWithoutNotify(false);
            on.SetActive(false);
            view.ReasonToggles.Add(toggle);
        }
        view.FreeTextField = FreeBattleLook.Field(panel, -510f, ReportModalController.FreeTextLimit);
        view.FreeTextField.TextComponent!.FontSize = 20f;
        view.SendButton = DialogLook.Button("SendButton", panel, "REPORT_MODAL_SEND", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(110f, 56f), new Vector2(190f, 60f));
        view.CancelButton = DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(-110f, 56f), new Vector2(190f, 60f));
        return root;
    }
}
