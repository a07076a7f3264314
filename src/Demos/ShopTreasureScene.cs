using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.Demos;

/// <summary>
/// The shop's treasure tab (--scene shop-treasure), which the shop screen creates no tab for, over the built content:
/// the battle chests (<see cref="Chests"/>) sold for gold, highest priority first, to a player holding
/// <see cref="Gold"/> gold. A tap on a chest opens its confirmation with the chest's name (the silver chest's, which holds
/// gold and cards, with their ranges under the sample card chest's banner); its open button asks the server for the
/// exchange, and no server runs. The information button prints "treasure info".
/// </summary>
public static class ShopTreasureScene
{
    public const string Name = "shop-treasure";
    public const int Gold = 5000;

    /// <summary>The chests on sale: the chest, its priority, its price in gold and, for the silver chest, its gold range and card group.</summary>
    public static readonly (int Chest, int Priority, int Price, int GoldMin, int GoldMax, int CardGroup)[] Chests =
    [
        (1, 10, 500, 0, 0, 0),
        (2, 30, 1500, 200, 400, 1),
        (3, 20, 3000, 0, 0, 0),
    ];

    /// <summary>The arena class the chests come from, whose name they bear.</summary>
    public const int ArenaClass = 1;

    /// <summary>The banner a chest with gold and cards shows in its confirmation: the shipped one of the sample card chest.</summary>
    public const int CardChestBanner = 7301;

    private const int GoldItemId = 3;
    private const float SectionWidth = 428f;

    public static void Register() => SceneManager.Register(Name, _ => ContentScreen.Build(Fill));

    private static void Fill(SceneObject screen)
    {
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = GoldItemId, Num = Gold }]);
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { ExchengeDisplayList = [.. Chests.Select(Entry)] });
        IconsScene.Caption(screen, "Title", 40f, "treasure shop", 22f);
        var top = new Vector2(0.5f, 1f);
        var slot = UILayout.Place("Treasure", screen, top, top, new Vector2(0f, -90f), new Vector2(SectionWidth, 0f));
        VlDataManager.SetData(ShopTreasureComponentController.Key.Init, new ShopTreasureComponentController.Parameter
        {
            ShopExchangeDisplayListModel = ShopListModels.Of(ShopManager.Ins.GetShopExchangeItemList(ShopManager.ShopId.Treature)),
            OnClickInfoCallback = static () => Console.WriteLine("treasure info"),
        });
        var section = new ShopTreasureComponentController();
        section.Load(slot.Transform);
        section.SetActive(true);
        Console.WriteLine("shop-treasure ready");
    }

    /// <summary>A treasure shop entry as the server lists one: one chest of the master for its price in gold.</summary>
    private static ProtoExchengeDisplayData Entry((int Chest, int Priority, int Price, int GoldMin, int GoldMax, int CardGroup) sale) => new()
    {
        ShopExchangeDisplayId = 300 + sale.Chest,
        ShopId = (int)ShopManager.ShopId.Treature,
        Title = ChestName(sale.Chest),
        Description = ChestName(sale.Chest),
        ImageId = sale.GoldMax > 0 ? CardChestBanner : sale.Chest,
        PurchasePrizeItemId = 7300 + sale.Chest,
        Priority = sale.Priority,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = (int)ShopPrizeModel.CategoryType.Item, PrizeValue = GoldItemId, PrizeNum = sale.Price },
        PrizeData =
        [
            new ProtoShopPrizeData
            {
                PurchasePrizeItemId = 7300 + sale.Chest,
                PrizeCategoryId = (int)ShopPrizeModel.CategoryType.Treasure,
                PrizeValue = sale.Chest,
                PrizeNum = 1,
                ChestNum = 1,
                ChestData = new ProtoTreasureChestData
                {
                    TreasureChestId = sale.Chest,
                    ArenaClass = ArenaClass,
                    SettingGroupId = sale.CardGroup,
                    // As a server lists a chest: as many kinds of card as the group's rows give at most.
                    TypeNum = sale.CardGroup > 0 ? MasterDataManager.GetTreasureChestSettingMasters(sale.CardGroup).Sum(row => row.TypeMax) : 0,
                    RewardList = sale.GoldMax > 0 ? [new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = GoldItemId, MinNum = sale.GoldMin, MaxNum = sale.GoldMax }] : [],
                },
            },
        ],
    };

    private static string ChestName(int chest) => MasterDataManager.GetTreasureChestMaster(chest)?.TreasureName ?? "";
}
