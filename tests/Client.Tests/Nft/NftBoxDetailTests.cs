/*
 * Opens the box detail modal against a loopback server and reads the state of its view. Each test
 * builds a box with Box and opens it through Open, then acts on the engine through Do and lets
 * frames pass before it looks at the result. The request tests go one step further and read what
 * the server received. Master stores and the user's item list are static state that the
 * constructor fills and the explicit Dispose empties, so nothing set up here may outlive a test.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The NFT box detail over box 11 (opened with two hammers, item 19, or with tokens): its wallets and their switch,
/// its expired and endless faces, and the open request of an ordinary and of a common box.
/// </summary>
public sealed class NftBoxDetailTests : HomeModalTest, IDisposable
{
    private const int Hammer = 19;
    /// <summary>
    /// A second item of the same Hammer type. The wallet adds both up, so the 3 and 4 held in the
    /// constructor show as 7, while the box itself names only item 19 as its price.
    /// </summary>
    private const int PaidHammer = 20;

    public NftBoxDetailTests(LoopbackApiServer server)
        : base(server)
    {
        // Both managers are static, so whatever they still hold is dropped before this test's own
        // master rows are opened.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<TreasureChestMaster>(new { TreasureChestId = 11, Type = 21, ImageId = 11 })),
            MasterFixture.Body(Rows<ItemMaster>(
                new { ItemId = Hammer, Type = ItemType.Hammer, MaxNum = 999 },
                new { ItemId = PaidHammer, Type = ItemType.Hammer, MaxNum = 999 })));
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Hammer, Num = 3 }, new ProtoUserItemData { ItemId = PaidHammer, Num = 4 }]);
        // Answers a batch with one HomeResponse for each request in it, so the two lists have the
        // same length however many requests the client bundles.
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(_ => (IResponse)new HomeResponse())] });
    }

    /// <summary>
    /// An explicit interface member can't be called by its simple name, so the Dispose() at the end
    /// is the inherited one and this doesn't recurse. The static stores are emptied before the base
    /// is torn down.
    /// </summary>
    void IDisposable.Dispose()
    {
        UserDataManager.Ins.ItemList.UpdateData([]);
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// The end time is now plus left, and the start is a day ago: two days left makes a three-day
    /// span, and minus one hour makes a box that ran out an hour ago. The endless flag doesn't
    /// change the end time, so a box can be past its end and endless at once.
    /// </summary>
    private static TreasureChestModel Box(TimeSpan left, bool endless = false, bool common = false) => new(new ProtoUserTreasureChestData
    {
        UserTreasureChestId = 5, TreasureChestId = 11, Type = 21, Status = 1,
        ExpireStartTime = VlUtil.UtcNowDateTime.AddDays(-1), ExpireEndTime = VlUtil.UtcNowDateTime + left,
        UnlimitExpireEndTime = endless, IsCommonNftBox = common,
        NeedItem = new ProtoUserItemData { ItemId = Hammer, Num = 2 },
        NeedTokenList = [new ProtoUserTokenData { TokenId = (int)FungibleTokenId.UtToken, Num = 30m }],
    });

    /// <summary>
    /// The parameter is stored under Key.Init before OpenModal, within the same engine action, so
    /// the modal finds it when it starts. The wait ends once PrefabScript is set, which is why
    /// callers may read it without a check.
    /// </summary>
    private NftboxDetailModalController Open(TreasureChestModel box)
    {
        var modal = new NftboxDetailModalController();
        OpenAndWait(() =>
        {
            VlDataManager.SetData(NftboxDetailModalController.Key.Init, new NftboxDetailModalController.Parameter { TreasureChestModel = box });
            VlSceneManager.OpenModal(modal, null);
        }, () => modal.PrefabScript is not null);
        // The script exists before the view has settled, so a few more frames pass before anything
        // is read.
        Host.StepFrames(4);
        return modal;
    }

    private static string? AnimatorState(NftboxDetailModal view) => view.SwitchAnimator!.GetCurrentClip(0)?.Name;

    [Fact]
    public void The_detail_opens_on_the_item_wallet_and_its_switch_brings_the_token_wallet_in_and_back()
    {
        var modal = Open(Box(TimeSpan.FromDays(2)));
        var view = modal.PrefabScript!;
        // The hammer counts both kinds the player holds.
        Assert.Equal(("7", "2"), (view.ItemWalletCountText!.Label.Text, view.ItemGenerateCountText!.Label.Text));
        Assert.Equal((true, false, NftboxDetailModalController.ItemAnimationName), (view.ItemWallet!.ActiveSelf, view.TokenWallet!.ActiveSelf, AnimatorState(view)));

        // Looked up under SwitchParent after opening, because each drawing brings its own switch;
        // this reference is good only until UpdateView runs below.
        var switchButton = view.SwitchParent!.GetComponentInChildren<Quorin.UI.CommonSwitchButtonComponent>()!.Button!;
        Do(() => switchButton.Clicked.Invoke());
        Host.StepFrames(2);
        Assert.Equal((NftboxDetailModalController.DispToken.Token, false, true, true), (modal.CurrentDispToken, view.ItemWallet.ActiveSelf, view.TokenWallet.ActiveSelf, view.CautionText!.ActiveSelf));
        Assert.Equal(NftboxDetailModalController.TokenAnimationName, AnimatorState(view));

        // A redraw starts on the item side again, with a new switch.
        Do(modal.UpdateView);
        Host.StepFrames(2);
        Assert.Equal((NftboxDetailModalController.DispToken.Item, true, NftboxDetailModalController.ItemAnimationName), (modal.CurrentDispToken, view.ItemWallet.ActiveSelf, AnimatorState(view)));
        // Fails both when the redraw leaves the old switch beside the new one and when it leaves
        // none.
        Assert.Single(view.SwitchParent.GetComponentsInChildren<Quorin.UI.CommonSwitchButtonComponent>());
    }

    /// <summary>
    /// The first and third cases share an end time one hour in the past; only the endless flag
    /// differs, and it turns token opening back on and hides the time and gauge.
    /// </summary>
    [Theory]
    // Time left in hours, an endless box, whether tokens may open it, whether the time and gauge show.
    [InlineData(-1, false, false, true)]
    [InlineData(5, false, true, true)]
    [InlineData(-1, true, true, false)]
    public void An_expired_box_opens_only_with_its_item_and_an_endless_one_shows_no_time(int hours, bool endless, bool tokenOpen, bool timeShown)
    {
        var view = Open(Box(TimeSpan.FromHours(hours), endless)).PrefabScript!;

        // GenerateButton is the token one. The item button is expected to work in all three cases,
        // expired or not.
        Assert.Equal((tokenOpen, true), (view.GenerateButton!.Interactable, view.ItemGenerateButton!.Interactable));
        Assert.Equal((timeShown, timeShown), (view.TimeObject!.ActiveSelf, view.GaugeObject!.ActiveSelf));
    }

    [Theory]
    [InlineData(false, TreasureChestRequest.RequestFlg.OpenStart)]
    [InlineData(true, TreasureChestRequest.RequestFlg.OpenCommonChestStart)]
    public void Opening_with_the_item_names_the_box_and_asks_the_common_open_for_a_common_box(bool common, TreasureChestRequest.RequestFlg flag)
    {
        var box = Box(TimeSpan.FromDays(2), common: common);
        var modal = Open(box);

        Do(() => modal.SendTreasureChestOpenStartRequest(box, TreasureChestRequest.UseItemType.Item));
        // The request arrives some time after the call, so the test runs on until the server has
        // one; taking index 0 earlier would throw.
        RunUntil(() => Received<TreasureChestRequest>().Count > 0);

        var sent = Received<TreasureChestRequest>()[0];
        // The id sent is the player's own box, 5, and not the master id 11. The rate id stays 0
        // when the item pays.
        Assert.Equal(((int)flag, 5L, (int)TreasureChestRequest.UseItemType.Item, 0L), (sent.RequestBf, sent.UserTreasureChestId, sent.UseItem, sent.VirtualCurrencyExchangeRateId));
    }
}
