using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The look the trophy league's drop icons share: a chest picture on a tile.</summary>
internal static class DropIconLook
{
    public const float Size = 110f;

    public static SceneObject Root(string name, float height)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place(name, null, centre, centre, Vector2.Zero, new Vector2(Size, height));
        root.AddComponent<LayoutElement>().PreferredHeight = height;
        return root;
    }

    /// <summary>The chest's picture filling a square tile at the top of the root.</summary>
    public static TreasureChestIcon Picture(SceneObject root)
    {
        var top = new Vector2(0.5f, 1f);
        var tile = UILayout.Place("TreasureIcon", root, top, top, new Vector2(0f, -Size / 2f), new Vector2(Size));
        DialogLook.Fill(tile, DeckLook.Strip).RaycastTarget = false;
        var icon = tile.AddComponent<TreasureChestIcon>();
        icon.Icon = UILayout.Place("Icon", tile, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size * 0.85f)).AddComponent<Image>();
        icon.Icon.PreserveAspect = true;
        icon.Icon.RaycastTarget = false;
        icon.Icon.Enabled = false;
        return icon;
    }
}
