using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The shop screen against a game server that answers the shop's requests with the offers and store
/// products the test keeps, and holds an exchange's answer back while <see cref="ExchangeHeld"/> is unfinished. The
/// player holds 100 gold and 100 U-coin; card 40 needs 2 copies from level 1 to 2.
/// </summary>
public abstract class ShopServerTest : HomeModalTest, IDisposable
{
    protected const int Gold = 3;
    protected const int Card = 40;

    protected ShopServerTest(LoopbackApiServer server)
        : base(server)
    {
        Server.Answer = Answer;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = Gold, Type = BattleLogicDefine.ItemType.Gold, NameKey = "ITEM_NAME_3" }, new { ItemId = 21, NameKey = "ITEM_NAME_21" })),
            MasterFixture.Body(Rows<SkillCardMaster>(new { SkillCardId = Card, Rarity = 2 })),
            MasterFixture.Body(Rows<SkillCardGrowthMaster>(new { SkillCardGrowthId = 1, GroupId = 2, Level = 1 }, new { SkillCardGrowthId = 2, GroupId = 2, Level = 2, Num = 2 })));
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Gold, Num = 100 }]);
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = 100m, Type = (int)FungibleTokenModel.TokenType.EarnBonus }]);
    }

    protected ProtoExchengeDisplayData[] Offers { get; set; } = [];

    protected ProtoPurchaseDisplayData[] Products { get; set; } = [];

    protected TaskCompletionSource? ExchangeHeld { get; set; }

    public new void Dispose()
    {
        ExchangeHeld?.TrySetResult();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The shop's answer: the kept offers and products.</summary>
    protected virtual ShopResponse Shop() => new() { ExchengeDisplayList = Offers, PurchaseDisplayList = Products };

    /// <summary>Throws to refuse a shop request.</summary>
    protected virtual void Check(ShopRequest request)
    {
    }

    /// <summary>Opens the shop screen at the tab and answers its section there.</summary>
    protected T OpenShopAt<T>(ShopViewController.Tab tab)
        where T : class
    {
        Do(() =>
        {
            PurchaseManager.Ins.Initialize([], Products.Select(p => p.PurchasePrizeItemId));
            ShopManager.Ins.UpdateShopItemList(Shop());
            ShopViewController.StoreFirstTab(tab);
            VlSceneManager.OpenMainUI(new ShopViewController());
        });
        RunUntil(() => VlSceneManager.CurrentMainUI is ShopViewController { Tabs.Count: > 0 });
        Host.StepFrames(2);
        return (T)((ShopViewController)VlSceneManager.CurrentMainUI!).Section(tab)!;
    }

    private async Task<ApiResponse> Answer(ApiRequest request)
    {
        if (ExchangeHeld is { } held && request.ReqList!.Any(static e => e is ShopRequest s && (s.RequestBf & (int)ShopRequest.RequestFlg.Exchange) != 0)) await held.Task;
        var answers = new List<IResponse>();
        foreach (var element in request.ReqList ?? [])
        {
            switch (element)
            {
                case ShopRequest shop:
                    Check(shop);
                    answers.Add(Shop());
                    break;
                case HomeRequest:
                    answers.Add(new HomeResponse());
                    break;
            }
        }
        return new ApiResponse { ResList = [.. answers] };
    }
}
