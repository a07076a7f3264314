/*
 * Builds a chest tile that can be tapped: one button covers the whole root and holds the picture
 * at the top and a line for the card range beneath it. The picture, the range and the click
 * handler are left unset, to be filled in through the exposed properties.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The view of a chest the trophy league drops: a button over its picture and the range of cards it gives.</summary>
public sealed class DropTreasureBoxComponent : Behaviour
{
    public const string TemplateName = "UI/TrophyLeague/DropTreasureBoxComponent";

    /// <summary>
    /// The picture's 110-unit square plus a 30-unit strip, 140 in all; the card label takes the
    /// lowest 26, which leaves a gap of 4.
    /// </summary>
    private const float Height = DropIconLook.Size + 30f;

    public vlButton? Button { get; set; }

    public TreasureChestIcon? TreasureIcon { get; set; }

    public vlText? CardNum { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DropIconLook.Root("DropTreasureBoxComponent", Height);
        var view = root.AddComponent<DropTreasureBoxComponent>();
        var button = UILayout.Stretched("Button", root);
        // The picture's graphics ignore raycasts, so this invisible image gives the button a
        // surface to tap over its full area.
        button.AddComponent<Image>().Color = Color.Clear;
        view.Button = button.AddComponent<vlButton>();
        view.TreasureIcon = DropIconLook.Picture(button);
        var bottom = new Vector2(0.5f, 0f);
        view.CardNum = DialogLook.Text(UILayout.Place("CardNum", button, bottom, bottom, new Vector2(0f, 13f), new Vector2(DropIconLook.Size, 26f)), 17f, TextAnchor.MiddleCenter, Color.White);
        // Keeps a long range on one line, since a second would not fit the 26-unit label.
        view.CardNum.Label.Wrap = false;
        return root;
    }
}
