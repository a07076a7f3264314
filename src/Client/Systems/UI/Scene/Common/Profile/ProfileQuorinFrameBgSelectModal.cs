/*
 * Builds the dialog's scene objects in code and hands its buttons and scroll view over through
 * properties. ProfileQuorinFrameBgSelectModalController reads those properties to attach the
 * clicks and to fill the grid, so the view itself reacts to nothing.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The frame background choice's view: a grid of the backgrounds, the OK and close buttons.</summary>
public sealed class ProfileQuorinFrameBgSelectModal : Behaviour
{
    public const string TemplateName = "ProfileQuorinFrameBgSelectModal";

    private const float Width = 520f;
    private const float Height = 760f;

    public vlButton? _okButton { get; set; }

    public vlButton? _closeButton { get; set; }

    public vlScrollView? _scrollView { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ProfileQuorinFrameBgSelectModal");
        var view = root.AddComponent<ProfileQuorinFrameBgSelectModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 26f, TextAnchor.MiddleLeft, "COSMETIC_FRAME_BG_TITLE");
        view._closeButton = DialogLook.CloseButton(panel);
        // The grid takes its cell size from the cell view, so the two stay in step. It starts at
        // 76 and is 760 - 176 = 584 tall, ending at 660, 12 above the OK button's top at 672.
        view._scrollView = ProfileIconSelectModal.Grid("ScrollView", panel, 20f, 76f, Width - 40f, Height - 176f, ProfileQuorinFrameBgSelectPanelView.Size, 4);
        view._okButton = Button("OkButton", panel, (Width - 200f) / 2f, Height - 88f, 200f, 64f, "COMMON_BUTTON_OK", DialogLook.Positive);
        return root;
    }
}
