/*
 * Builds the sub-title row of a help entry in the same foldable shape as a topic's title, but 80
 * units high instead of 100 and indented by 64 instead of 24, so that it reads as nested.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a help entry's sub-title row.</summary>
public sealed class HelpListItemComponentM : Behaviour
{
    public const string TemplateName = "UI/Help/HelpListItemComponentM";

    /// <summary>
    /// Gets the same handler as the arrow button, so a tap on either folds the entry.
    /// </summary>
    public vlButton? BackTitle { get; set; }

    public vlText? TextTitle { get; set; }

    public vlButton? ButtonDropDown { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = HelpListItemLook.Row("HelpListItemComponentM", HelpListItemLook.SubTitleHeight);
        var view = root.AddComponent<HelpListItemComponentM>();
        (view.BackTitle, view.TextTitle, view.ButtonDropDown) = HelpListItemLook.Foldable(root, DialogLook.Positive, 64f, 22f);
        return root;
    }
}
