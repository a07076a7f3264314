/*
 * Builds one cell of the gacha result list and exposes its parts for the code that fills the list.
 * Build creates the frame, picture, name and one mark per rarity, with the marks stacked in the
 * same place and all inactive. To show a rarity, the entry of icons at that index is activated;
 * SetActiveRarityIcons switches only their common root, so it reveals nothing while each mark is
 * still inactive.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One drawn unit, weapon or charm of the gacha result list: its picture, its name and its rarity mark.</summary>
public sealed class ShopGachaGetItemComponent : Behaviour
{
    public const string TemplateName = "UI/Common/ShopGachaGetItemComponent";

    /// <summary>
    /// Indexed by rarity, with index 0 for none, so it needs an entry for each value up to Mystic.
    /// A rarity added above that without a colour here makes RarityMark fail with an index out of
    /// range.
    /// </summary>
    private static readonly string[] RarityColours = ["#8D99AE", "#8D99AE", "#06D6A0", "#3A86FF", "#B07CFF", "#FFB000", "#EF476F"];

    public Image? ItemIconImage { get; set; }

    /// <summary>Inside the picture: where a unit's icon-button stands, drawn small enough to fit the cell once the picture is enlarged.</summary>
    public Transform? QuorinIconRoot { get; set; }

    public vlText? ItemNameText { get; set; }

    public CanvasGroup? thisCanvas { get; set; }

    /// <summary>The rarity marks, by rarity (Common 1 to Mystic 6); the first stands for none.</summary>
    public SceneObject[] icons { get; set; } = [];

    public SceneObject? _rarityIconsRoot { get; set; }

    public void SetActiveRarityIcons(bool active) => _rarityIconsRoot?.SetActive(active);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The rect flag gives the object the RectTransform that the next line relies on.
        var root = new SceneObject("ShopGachaGetItemComponent", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(ShopGachaGetItemModal.CellWidth, 220f);
        var view = root.AddComponent<ShopGachaGetItemComponent>();
        view.thisCanvas = root.AddComponent<CanvasGroup>();
        DialogLook.Fill(Box("Frame", root, 6f, 0f, 138f, 220f), Cell).RaycastTarget = false;
        // Centred in the frame: 15 + 60 and 6 + 69 both give x 75.
        var picture = Box("ItemIconImage", root, 15f, 14f, 120f, 120f);
        view.ItemIconImage = picture.AddComponent<Image>();
        view.ItemIconImage.PreserveAspect = true;
        view.ItemIconImage.RaycastTarget = false;
        // A point of zero size anchored at the picture's middle, so an icon placed on it is
        // positioned from the centre and takes on the 0.55 scale set below.
        view.QuorinIconRoot = UILayout.Place("QuorinIconRoot", picture, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Transform;
        view.QuorinIconRoot.LocalScale = new Vector3(0.55f);
        view.ItemNameText = Label(Box("ItemNameText", root, 8f, 140f, 134f, 36f), 15f, Color.White);
        view.ItemNameText.Label.RaycastTarget = false;
        var marks = Box("RarityIcons", root, 8f, 180f, 134f, 30f);
        view._rarityIconsRoot = marks;
        // Mystic is 6, so the range runs from 0 to 6 and makes seven marks, each at the index
        // equal to its rarity.
        view.icons = [.. Enumerable.Range(0, (int)Rarity.Mystic + 1).Select(index => RarityMark(marks, index))];
        return root;
    }

    private static SceneObject RarityMark(SceneObject parent, int rarity)
    {
        // Each mark gets the same position, so two active at once would cover each other.
        var mark = Box("Rarity" + rarity, parent, 17f, 0f, 100f, 30f);
        DialogLook.Fill(mark, Color.FromHex(RarityColours[rarity])).RaycastTarget = false;
        // Rarity 0 gets an empty text, the others their enum name: 1 gives "Common".
        Label(UILayout.Stretched("Text", mark), 15f, Color.White, TextAnchor.MiddleCenter).Label.Text = rarity == 0 ? "" : ((Rarity)rarity).ToString();
        mark.SetActive(false);
        return mark;
    }
}
