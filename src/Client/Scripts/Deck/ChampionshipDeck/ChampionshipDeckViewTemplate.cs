using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The championship team editor's screen: the deck screen with the return button of the championship
/// in place of the deck-type tabs (the editor shows the one deck type of its championship), and a
/// hidden NG mark at every square's NG position.
/// </summary>
internal static class ChampionshipDeckViewTemplate
{
    private static readonly Color NgColor = Color.FromHex("#D62839");

    [Template(ChampionshipDeckViewController.TemplateName)]
    private static SceneObject Build()
    {
        var root = BattleDeckViewTemplate.Body("ChampionshipDeckView");
        var view = root.GetComponent<BattleDeckView>()!;
        view.ReturnChampionshipButton?.SceneObject.SetActive(true);
        foreach (var tab in view.DeckTypeTabList) tab.Button?.SceneObject.SetActive(false);
        foreach (var square in view.FormationSquareList)
        {
            if (square.NgPosition is not { } position) continue;
            var mark = Box(ChampionshipDeck.NgMarkName, position.SceneObject, -22f, -12f, 44f, 24f);
            DialogLook.Fill(mark, NgColor);
            Label(UILayout.Stretched("Text", mark), 16f, Color.White, TextAnchor.MiddleCenter, "CHAMPIONSHIP_NG_MARK");
            mark.SetActive(false);
        }
        return root;
    }
}
