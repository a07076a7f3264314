using Quorin.Engine;
using Quorin.UI;

namespace Velloran.Quorin;

/// <summary>The view of an NFT box the trophy league drops: its picture.</summary>
public sealed class DropNftBoxComponent : Behaviour
{
    public const string TemplateName = "UI/TrophyLeague/DropNftBoxComponent";

    public TreasureChestIcon? TreasureIcon { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DropIconLook.Root("DropNftBoxComponent", DropIconLook.Size);
        var view = root.AddComponent<DropNftBoxComponent>();
        view.TreasureIcon = DropIconLook.Picture(root);
        return root;
    }
}
