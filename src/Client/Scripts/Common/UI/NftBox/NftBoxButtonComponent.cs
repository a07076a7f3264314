/*
 * Builds the cell and hands each widget to the view's properties as it is made, so nothing is
 * looked up by name later. NftBoxButtonComponentController then loads the picture, sets the time
 * text and shows or hides its frame.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The list cell of an NFT box or capsule: the box's picture and, in a frame below it, its remaining time.</summary>
public sealed class NftBoxButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Common/NftBoxButtonComponent";

    public const float Width = 156f;
    public const float Height = 190f;

    public vlButton? Button { get; set; }

    public TreasureChestIcon? ChestIcon { get; set; }

    public vlText? TimeText { get; set; }

    /// <summary>
    /// The whole time frame; hiding it takes the strip and the text away together.
    /// </summary>
    public SceneObject? TimeObject { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("NftBoxButtonComponent", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        DialogLook.Fill(root, Cell);
        var view = root.AddComponent<NftBoxButtonComponent>();
        view.Button = root.AddComponent<vlButton>();
        // A square of 140, which starts at 8 and ends at 148, just where the time frame begins
        // (190 less 42).
        var tile = Box("TreasureIcon", root, 8f, 8f, Width - 16f, Width - 16f);
        view.ChestIcon = tile.AddComponent<TreasureChestIcon>();
        view.ChestIcon.Icon = UILayout.Stretched("Icon", tile).AddComponent<Image>();
        view.ChestIcon.Icon.PreserveAspect = true;
        // The picture lets taps through to the button on the root, as does the strip below.
        view.ChestIcon.Icon.RaycastTarget = false;
        view.TimeObject = Box("Time", root, 6f, Height - 42f, Width - 12f, 34f);
        DialogLook.Fill(view.TimeObject, Strip).RaycastTarget = false;
        view.TimeText = Label(UILayout.Stretched("TimeText", view.TimeObject), 18f, Color.White);
        return root;
    }
}
