/*
 * Builds the playing guide's dialog: a 520 by 600 panel with a title, a close button and an empty
 * column. PlayingGuideModalController sets the title and creates the guide lines under
 * ContentHeader after the dialog has opened.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The playing guide's view: its title, the column of guide lines and the close button.</summary>
public sealed class PlayingGuideModal : Behaviour
{
    public const string TemplateName = "UI/Common/PlayingGuideModal";

    public RectTransform? ContentHeader { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlText? TitleText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PlayingGuideModal");
        var view = root.AddComponent<PlayingGuideModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 600f));
        var top = new Vector2(0.5f, 1f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(500f, 52f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.CloseButton = DialogLook.CloseButton(panel);
        // The column runs from 80 to 580 units below the panel's top, clear of the title, which
        // ends at 66. Four lines of 96 with gaps of 12 take 420 of its 500 units; five would take
        // 528.
        var content = UILayout.Place("ContentHeader", panel, top, top, new Vector2(0f, -330f), new Vector2(500f, 500f));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        view.ContentHeader = content.RectTransform;
        return root;
    }
}
