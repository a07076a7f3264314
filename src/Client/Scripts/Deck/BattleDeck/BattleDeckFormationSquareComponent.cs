using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The view of a formation square's component: an empty point on its cell; the cell's widgets belong to the deck screen.</summary>
public sealed class BattleDeckFormationSquareComponent : Behaviour
{
    public const string TemplateName = "UI/BattleDeck/BattleDeckFormationSquareComponent";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DeckLook.Point("BattleDeckFormationSquareComponent", null, 0f, 0f);
        root.AddComponent<BattleDeckFormationSquareComponent>();
        return root;
    }
}
