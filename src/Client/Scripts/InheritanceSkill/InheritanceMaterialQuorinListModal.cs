/*
 * Gets its layout from MaterialListLook.Build and exposes the parts through IMaterialListView. It
 * has no lookup by path: Build assigns each reference directly while it creates the template.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The inheritance material list's view: sort, filter and help, the grid of candidate units and the backdrop that closes the pop-menu.</summary>
public sealed class InheritanceMaterialQuorinListModal : Behaviour, IMaterialListView
{
    public const string TemplateName = "UI/XD/InheritanceMaterialQuorinListModal";

    /// <summary>
    /// Set by Build, like the other properties here.
    /// </summary>
    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlButton? SortButton { get; set; }

    public vlText? SortText { get; set; }

    public vlButton? InfoButton { get; set; }

    public vlButton? FilterButton { get; set; }

    public SceneObject? FilterSelectedButtonParent { get; set; }

    public vlButton? MenuCloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The returned w holds the created widgets, built here without the notes section.
        var (root, w) = MaterialListLook.Build("InheritanceMaterialQuorinListModal", "INHERITANCE_MATERIAL_QUORIN_LIST_MODAL_TITLE", withNotes: false);
        // The component must exist before the assignment below, which copies the widgets in
        // matching order: a new part has to be added at the same position in both tuples.
        var view = root.AddComponent<InheritanceMaterialQuorinListModal>();
        (view.CloseButton, view.SortButton, view.SortText, view.FilterButton, view.FilterSelectedButtonParent, view.InfoButton, view.MenuCloseButton, view.ScrollView) =
            (w.Close, w.Sort, w.SortText, w.Filter, w.FilterMark, w.Info, w.MenuClose, w.Scroll);
        return root;
    }
}
