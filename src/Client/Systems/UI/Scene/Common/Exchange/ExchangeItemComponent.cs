using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One offer of the exchange shop: the reward with its name, rarity and count, the limits, the time left, the cost and the sold-out mark.</summary>
public sealed class ExchangeItemComponent : Behaviour, IExchangeRewardView
{
    public const string TemplateName = "UI/XD/ExchangeItemComponent";
    public const float Width = 370f;
    public const float Height = 124f;

    /// <summary>A limit line: its holder, hidden when the limit does not apply, and its text.</summary>
    public sealed class LimitedInfo
    {
        public SceneObject? parent { get; set; }

        public vlText? mainText { get; set; }
    }

    /// <summary>Where a reward's icon goes, one slot per reward category.</summary>
    public sealed class ItemParentInfo
    {
        public PrizeRewardModel.PrizeCategoryType PrizeCategoryType { get; set; }

        public Transform? ParentTransform { get; set; }
    }

    public vlButton? BaseButton { get; set; }

    public vlText? ItemName { get; set; }

    public vlText? RarityText { get; set; }

    public vlText? ItemPrizeNum { get; set; }

    public ItemParentInfo[] PrizeItemIconParent { get; set; } = [];

    public LimitedInfo AllLmitedInfo { get; } = new();

    public LimitedInfo MyLimitedInfo { get; } = new();

    public LimitedInfo TimeLimitedInfo { get; } = new();

    /// <summary>Where the row's controller puts the cost's icon.</summary>
    public Transform? CostItemIconRoot { get; set; }

    /// <summary>The cost's icon, made by the first row that shows this view; the rows that show it later fill it again.</summary>
    public ItemIconComponentController? CostItemIcon { get; set; }

    /// <summary>The cost (category and id) the icon shows, so that a row of the same cost leaves its picture as it is.</summary>
    public (int Category, int Value)? CostItemIconShows { get; set; }

    public vlText? CostItemNum { get; set; }

    public SceneObject? SoldOutObj { get; set; }

    public vlButton? ItemButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("ExchangeItemComponent", null, centre, centre, Vector2.Zero, new Vector2(Width, Height));
        var view = root.AddComponent<ExchangeItemComponent>();
        DialogLook.Fill(root, DialogLook.Field);
        view.BaseButton = root.AddComponent<vlButton>();
        var slots = Box("PrizeItemIconParent", root, 8f, 8f, 84f, 84f);
        view.PrizeItemIconParent = Slots(slots);
        view.ItemButton = Tap("ItemButton", slots);
        view.ItemName = Label(Box("ItemName", root, 100f, 6f, 262f, 26f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.RarityText = Label(Box("RarityText", root, 100f, 32f, 90f, 22f), 15f, DialogLook.Frame, TextAnchor.MiddleLeft);
        view.ItemPrizeNum = Label(Box("ItemPrizeNum", root, 190f, 32f, 90f, 22f), 15f, DialogLook.Ink, TextAnchor.MiddleLeft, "COMMON_ITEM_NUM_FORMAT");
        Limit(view.AllLmitedInfo, root, "AllLmitedInfo", 100f, 56f, "EXCHANGE_ALL_LIMITED_TEXT");
        Limit(view.MyLimitedInfo, root, "MyLimitedInfo", 100f, 78f, "");
        Limit(view.TimeLimitedInfo, root, "TimeLimitedInfo", 8f, 100f, "EXCHANGE_TIME_LIMITED_TEXT");
        var cost = Box("Cost", root, 244f, 66f, 118f, 50f);
        DialogLook.Fill(cost, DialogLook.Positive).RaycastTarget = false;
        view.CostItemIconRoot = Box("CostItemIcon", cost, 4f, 9f, 32f, 32f).Transform;
        view.CostItemNum = Label(Box("CostItemNum", cost, 38f, 0f, 76f, 50f), 20f, Color.White);
        var soldOut = view.SoldOutObj = UILayout.Stretched("SoldOutObj", root);
        DialogLook.Fill(soldOut, ShopLook.Locked).RaycastTarget = false;
        Label(UILayout.Stretched("Text", soldOut), 26f, Color.White, TextAnchor.MiddleCenter, "EXCHANGE_SOLD_OUT");
        soldOut.SetActive(false);
        return root;
    }

    /// <summary>One icon slot per reward category, all filling the holder; the item slot first.</summary>
    public static ItemParentInfo[] Slots(SceneObject holder) => [.. new[]
    {
        PrizeRewardModel.PrizeCategoryType.Item, PrizeRewardModel.PrizeCategoryType.Quorin, PrizeRewardModel.PrizeCategoryType.Weapon,
        PrizeRewardModel.PrizeCategoryType.Charm, PrizeRewardModel.PrizeCategoryType.SkillCard, PrizeRewardModel.PrizeCategoryType.Token,
    }.Select(category => new ItemParentInfo { PrizeCategoryType = category, ParentTransform = UILayout.Stretched(category + "Parent", holder).Transform })];

    private static void Limit(LimitedInfo info, SceneObject root, string name, float x, float y, string pattern)
    {
        info.parent = Box(name, root, x, y, 150f, 22f);
        info.mainText = Label(UILayout.Stretched("MainText", info.parent), 15f, DialogLook.Frame, TextAnchor.MiddleLeft, pattern);
        info.mainText.Label.FontSize = 14f;
    }
}
