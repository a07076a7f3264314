using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A prize cell's view: the place of a unit's or skill card's icon, and that of any other prize's.</summary>
public sealed class ShopPrizeComponent : Behaviour
{
    public const string TemplateName = "UI/Common/ShopPrizeComponent";

    public Transform? ItemRoot { get; set; }

    public Transform? SkillRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("ShopPrizeComponent", null, new(0f, 1f), new(0f, 1f), System.Numerics.Vector2.Zero, new(100f, 100f));
        var view = root.AddComponent<ShopPrizeComponent>();
        view.ItemRoot = Box("ItemRoot", root, 0f, 0f, 100f, 100f).Transform;
        view.SkillRoot = Box("SkillRoot", root, 0f, 0f, 100f, 100f).Transform;
        return root;
    }
}
