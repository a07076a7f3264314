using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin;

/// <summary>
/// The picture, name and count of one prize in the gift rows and the received rows: a chest shows its
/// own picture, a skill card its card icon, a unit its class emblem alone, anything else a prize icon.
/// </summary>
public sealed class PresentPrizeWidgets
{
    public const float IconSize = 96f;

    public RectTransform? ItemIconPos { get; set; }

    /// <summary>Where a skill card's icon stands: in the picture's square, shrunk to its height.</summary>
    public RectTransform? SkillCardPos { get; set; }

    public vlText? ItemNameText { get; set; }

    public vlText? NumberText { get; set; }

    public ClassIcon? ClassIcon { get; set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public SceneObject? TreasureChestIconPos { get; set; }

    /// <summary>
    /// Draws <paramref name="prize"/>; <paramref name="createChild"/> places a controller under a parent as
    /// the row's child. Returns the icon child it made, for the next draw to destroy.
    /// </summary>
    public IVlPrefabController? Draw(PrizeRewardModel prize, Action<Transform?, IVlPrefabController> createChild)
    {
        ArgumentNullException.ThrowIfNull(prize);
        ArgumentNullException.ThrowIfNull(createChild);
        ClassIcon?.SceneObject.SetActive(false);
        TreasureChestIconPos?.SetActive(false);
        TreasureChestIcon?.Clear();
        IVlPrefabController? icon = null;
        string name;
        switch (prize.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.TreasureChest:
                TreasureChestIconPos?.SetActive(true);
                TreasureChestIcon?.Load(prize.PrizeValue);
                name = prize.GetTreasureChestModel().NameForPresentBox;
                break;
            case PrizeRewardModel.PrizeCategoryType.SkillCard:
                var card = prize.GetSkillCardModel(level: false);
                VlPkg.DataManager.VlDataManager.SetData(SkillCardIconViewController.Key.Init,
                    new SkillCardIconViewController.Parameter { SkillCardModel = card, IsShowLevel = false, IsButtonOff = true });
                icon = new SkillCardIconViewController();
                createChild(SkillCardPos, icon);
                name = card.Name;
                break;
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                var unit = prize.GetUnitModel();
                ClassIcon?.SceneObject.SetActive(true);
                ClassIcon?.SetClassIcon(unit.UnitClass, onInitialHolderFrame: false, onInitialHolderIcon: false, onPlate: true);
                name = unit.Name;
                break;
            default:
                var prizeIcon = new ItemIconComponentController();
                prizeIcon.LoadData(new ItemIconComponentController.Parameter { PrizeRewardModel = prize, IsNumView = false, IsPresentBox = true });
                createChild(ItemIconPos, prizeIcon);
                prizeIcon.FitHeight(IconSize);
                icon = prizeIcon;
                name = prize.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Token
                    ? new FungibleTokenModel(prize.PrizeValue, prize.PrizeNum, (FungibleTokenModel.TokenType)prize.ExValue).NameForPresentBox
                    : prize.Name;
                break;
        }
        ItemNameText?.SetText(name);
        return icon;
    }

    /// <summary>The count in plain digits in the count format.</summary>
    public static string CountText(int count) => vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", count.ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>
    /// The row's prize widgets from its upper left: the picture's square, the chest's own place in it,
    /// the class emblem, the name to its right and the count below the name.
    /// </summary>
    public static PresentPrizeWidgets Build(SceneObject row, float x, float y, float textWidth)
    {
        var widgets = new PresentPrizeWidgets();
        var place = DeckLook.Box("ItemIconPos", row, x, y, IconSize, IconSize);
        widgets.ItemIconPos = place.RectTransform;
        var cardPlace = UILayout.Stretched("SkillCardPos", place);
        cardPlace.Transform.LocalScale = new Vector3(IconSize / SkillCardTemplates.CardSize.Y);
        widgets.SkillCardPos = cardPlace.RectTransform;
        var chestPlace = DeckLook.Box("TreasureChestIconPos", row, x, y, IconSize, IconSize);
        DialogLook.Fill(chestPlace, DeckLook.Strip).RaycastTarget = false;
        var chest = chestPlace.AddComponent<TreasureChestIcon>();
        chest.Icon = UILayout.Place("TreasureChestIcon", chestPlace, Centre, Centre, Vector2.Zero, new Vector2(IconSize * 0.85f)).AddComponent<Image>();
        chest.Icon.PreserveAspect = true;
        chest.Icon.RaycastTarget = false;
        chest.Icon.Enabled = false;
        widgets.TreasureChestIcon = chest;
        widgets.TreasureChestIconPos = chestPlace;
        chestPlace.SetActive(false);
        var classObject = DeckLook.Box("ClassIcon", row, x + 16f, y + 16f, IconSize - 32f, IconSize - 32f);
        var emblem = classObject.AddComponent<ClassIcon>();
        emblem.PlateFrame = WidgetLook.Fill(classObject, "Plate", "class_plate").SceneObject;
        emblem.Icon = WidgetLook.Fill(classObject, "Icon", null);
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        widgets.ClassIcon = emblem;
        classObject.SetActive(false);
        widgets.ItemNameText = DeckLook.Label(DeckLook.Box("ItemNameText", row, x + IconSize + 12f, y + 4f, textWidth, 30f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft);
        widgets.NumberText = DeckLook.Label(DeckLook.Box("NumberText", row, x + IconSize + 12f, y + 36f, textWidth, 26f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft);
        return widgets;
    }
}
