using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The view of a championship member panel: a point in the panel list; it draws into the deck screen's widget groups of its slot.</summary>
public sealed class ChampionshipDeckCharaDetailComponent : Behaviour
{
    public const string TemplateName = "UI/ChampionshipDeck/ChampionshipDeckCharaDetailComponent";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DeckLook.Point("ChampionshipDeckCharaDetailComponent", null, 0f, 0f);
        root.AddComponent<ChampionshipDeckCharaDetailComponent>();
        return root;
    }
}
