using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The view of an arena member panel: a point in the panel list; it draws into the deck screen's widget groups of its slot.</summary>
public sealed class BattleDeckCharaDetailComponent : Behaviour
{
    public const string TemplateName = "UI/BattleDeck/BattleDeckCharaDetailComponent";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DeckLook.Point("BattleDeckCharaDetailComponent", null, 0f, 0f);
        root.AddComponent<BattleDeckCharaDetailComponent>();
        return root;
    }
}
