using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin;

/// <summary>A round tick with its text: a report reason, or (used alone) a player of a tag battle to report.</summary>
public sealed class ReportRadioButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Common/ReportRadioButtonComponent";
    public const float Height = 52f;

    public vlButton? RadioButton { get; set; }

    public SceneObject? RadioOn { get; set; }

    public vlText? RadioButtonText { get; set; }

    /// <summary>Alone, a tap toggles the tick.</summary>
    public void UseAsToggle() => UIUtil.AddClickListenerForvlButton(RadioButton, () => RadioOn?.SetActive(!RadioOn.ActiveSelf));

    public bool IsTicked => RadioOn?.ActiveSelf ?? false;

    [Template(TemplateName)]
    private static SceneObject Build() => Place(null, "ReportRadioButtonComponent", 400f);

    /// <summary>A tick row of the width, placed under the parent (none for a template root).</summary>
    public static ReportRadioButtonComponent Create(SceneObject parent, string name, float width) => Place(parent, name, width).GetComponent<ReportRadioButtonComponent>()!;

    private static SceneObject Place(SceneObject? parent, string name, float width)
    {
        var root = UILayout.Place(name, parent, Centre, Centre, Vector2.Zero, new Vector2(width, Height));
        root.AddComponent<global::Quorin.Engine.UI.LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<ReportRadioButtonComponent>();
        view.RadioButton = Overlay("RadioButton", root);
        var ring = Box("Radio", root, 8f, 10f, 32f, 32f);
        DialogLook.Fill(ring, DialogLook.Frame).RaycastTarget = false;
        view.RadioOn = UILayout.Place("RadioOn", ring, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12f, -12f));
        DialogLook.Fill(view.RadioOn, DialogLook.Positive).RaycastTarget = false;
        view.RadioOn.SetActive(false);
        view.RadioButtonText = Label("RadioButtonText", root, 52f, 4f, width - 60f, Height - 8f, 20f, TextAnchor.MiddleLeft);
        return root;
    }
}
