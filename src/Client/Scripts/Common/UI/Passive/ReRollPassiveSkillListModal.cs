/*
 * Builds the object tree of the dialog that lists the passives a re-roll can give. Build nests a
 * scroll area, a masked viewport and a content object; the controller adds its rows under Content,
 * the layout group stacks them, and the scroll rect moves the content behind the viewport. The
 * component itself only holds the references.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of the list of passives a re-roll can give: a scrolled column of rows and a close button.</summary>
public sealed class ReRollPassiveSkillListModal : Behaviour
{
    public const string TemplateName = "UI/XD/ReRollPassiveSkillListModal";

    private const float Width = 560f;
    private const float Height = 820f;

    public vlButton? CloseButton { get; set; }

    public ScrollRect? ScrollView { get; set; }

    public Transform? Content { get; set; }

    public ViewAnimator? ModalAnimator { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = EndStateModal.Root("ReRollPassiveSkillListModal", out var animator);
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        EndStateModal.Fadeable(panel);
        var view = root.AddComponent<ReRollPassiveSkillListModal>();
        view.ModalAnimator = animator;
        Label(Box("Title", panel, 20f, 16f, Width - 80f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleCenter, "REROLL_PASSIVE_LIST_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        // Starts 70 below the panel's top and is 730 high, so it ends at 800 and leaves a margin
        // of 20, the same as at the sides.
        var list = Box("ScrollView", panel, 20f, 70f, Width - 40f, Height - 90f);
        DialogLook.Fill(list, Strip);
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask needs a graphic to take its shape from; ShowMaskGraphic then keeps that graphic
        // from being drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // A pivot on the top edge makes the content grow downwards as rows are added, so the first
        // row stays at the top.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 10, 10);
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The content is placed with no height of its own; fitting it to the rows gives the scroll
        // rect its range.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        view.ScrollView = scroll;
        view.Content = content.Transform;
        return root;
    }
}
