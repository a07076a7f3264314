/*
 * Builds the title row of a help topic from the shared foldable look and exposes its label and two
 * buttons; the text and the click handlers come later, from the row's controller.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a help topic's title row.</summary>
public sealed class HelpListItemComponentL : Behaviour
{
    public const string TemplateName = "UI/Help/HelpListItemComponentL";

    public vlButton? BackTitle { get; set; }

    public vlText? TextTitle { get; set; }

    /// <summary>
    /// The controller turns this button's own rectangle to show the fold state.
    /// </summary>
    public vlButton? ButtonDropDown { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = HelpListItemLook.Row("HelpListItemComponentL", HelpListItemLook.TitleHeight);
        var view = root.AddComponent<HelpListItemComponentL>();
        (view.BackTitle, view.TextTitle, view.ButtonDropDown) = HelpListItemLook.Foldable(root, DialogLook.Frame, 24f, 26f);
        return root;
    }
}
