/*
 * Holds the widgets of the promotion material list and builds the scene they sit in. Build takes
 * the layout from MaterialListLook and copies its widgets onto the view; the list's controller
 * names the same TemplateName and sets the two notes by whether the base unit is NFT.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The promotion material list's view: the two notes, sort, filter and help, the grid of candidate units and the backdrop that closes the pop-menu.</summary>
public sealed class GenesisPromotionChallengeMaterialQuorinListModal : Behaviour, IMaterialListView
{
    public const string TemplateName = "UI/GenesisPromotionChallenge/GenesisPromotionChallengeMaterialQuorinListModal";

    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlButton? SortButton { get; set; }

    public vlText? SortText { get; set; }

    public vlButton? InfoButton { get; set; }

    public vlButton? FilterButton { get; set; }

    public SceneObject? FilterSelectedButtonParent { get; set; }

    public vlButton? MenuCloseButton { get; set; }

    public vlText? NoteText { get; set; }

    public vlText? Note2Text { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, w) = MaterialListLook.Build("GenesisPromotionChallengeMaterialQuorinListModal", "QUORIN_GENESIS_PROMOTION_CHALLENGE_MATERIAL_QUORIN_LIST_MODAL_TITLE", withNotes: true);
        // The tuples below are matched by position and several entries are buttons, so a swapped
        // pair would still compile and wire the wrong button. The notes exist because the layout
        // was asked for withNotes.
        var view = root.AddComponent<GenesisPromotionChallengeMaterialQuorinListModal>();
        (view.CloseButton, view.SortButton, view.SortText, view.FilterButton, view.FilterSelectedButtonParent, view.InfoButton, view.MenuCloseButton, view.ScrollView) =
            (w.Close, w.Sort, w.SortText, w.Filter, w.FilterMark, w.Info, w.MenuClose, w.Scroll);
        (view.NoteText, view.Note2Text) = (w.Note, w.Note2);
        return root;
    }
}
