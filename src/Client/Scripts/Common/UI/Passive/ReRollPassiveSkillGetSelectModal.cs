using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The re-roll choice's view: three window holders (the current passive and two candidates) with their group alphas, the heading and a white screen for the take.</summary>
public sealed class ReRollPassiveSkillGetSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/ReRollPassiveSkillGetSelectModal";

    private const float Width = 520f;
    private const float Height = 420f;
    private const float WindowScale = 0.68f;

    public List<Transform> PassiveSkillWindow { get; } = [];

    public List<CanvasGroup> canvasGroups { get; } = [];

    public ViewAnimator? ModalAnimator { get; set; }

    public vlText? MessageText { get; set; }

    public Image? white { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = EndStateModal.Root("ReRollPassiveSkillGetSelectModal", out var animator);
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        EndStateModal.Fadeable(panel);
        var view = root.AddComponent<ReRollPassiveSkillGetSelectModal>();
        view.ModalAnimator = animator;
        view.MessageText = Label(Box("MessageText", panel, 20f, 16f, Width - 40f, 48f), 24f, DialogLook.Ink);
        for (var i = 0; i < 3; i++)
        {
            // A window is centred on its holder, three of them at two thirds of their size.
            var holder = Point($"PassiveSkillWindow{i + 1}", panel, 87f + i * 173f, 220f);
            holder.Transform.LocalScale = new Vector3(WindowScale);
            view.canvasGroups.Add(holder.AddComponent<CanvasGroup>());
            view.PassiveSkillWindow.Add(holder.Transform);
        }
        var white = UILayout.Stretched("white", root);
        view.white = white.AddComponent<Image>();
        view.white.RaycastTarget = false;
        white.SetActive(false);
        return root;
    }
}
