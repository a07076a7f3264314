/*
 * Opens the item detail modal with different parameters and reads the labels, areas and buttons of
 * its prefab. Open stores or removes the parameter, opens the modal on the engine, steps time and
 * then fetches the view back from the modal layer. Offer builds the battle pass part of a
 * parameter. The texts and master rows given to WidgetScope are the source of the names the tests
 * expect, so the two must change together.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using Detail = Velloran.Quorin.UISystem.ItemDetailModalController;

namespace Quorin.Client.Tests.Items;

/// <summary>
/// The item detail over the game canvas: its counts in plain digits, the bonus token's notes, its two description
/// areas, the battle pass's strip, cosmetics and an opening without a parameter.
/// </summary>
public sealed class ItemDetailModalTests : IDisposable
{
    private const int Crystal = 101;
    private const int Dusk = 2;

    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["COMMON_ITEM_NUM_FORMAT"] = "x{0}",
        ["ITEM_NAME_101"] = "Growth Crystal",
        ["ITEM_DESC_101"] = "Levels up a unit.",
        ["TOKEN_NAME_2"] = "UT",
        ["PROFILE_BG_NAME_2"] = "Dusk",
        ["BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT"] = "Bonus coins",
        ["BONUS_U_COIN_NOTICE_TEXT"] = "cannot be exchanged",
        ["BATTLEPASS_LEVEL_PAY"] = "Buy {0} levels",
    }, null,
        ("item_m", Body(Row<ItemMaster>(Crystal, ("ImageId", Crystal), ("NameKey", "ITEM_NAME_101"), ("DescriptionKey", "ITEM_DESC_101")))),
        ("fungible_token_m", Body(Row<FungibleTokenMaster>(2, ("ImageId", 2), ("NameKey", "TOKEN_NAME_2")))),
        ("profile_bg_m", Body(Row<ProfileBgMaster>(Dusk, ("ImageId", Dusk), ("NameKey", "PROFILE_BG_NAME_2")))));

    public void Dispose() => _scope.Dispose();

    private ItemDetailModal Open(Detail.Parameter? param)
    {
        // A null parameter removes the key, so that the modal really finds nothing and not a value
        // stored by an earlier opening.
        if (param is null) VlDataManager.RemoveData(Detail.Key.Init);
        else VlDataManager.SetData(Detail.Key.Init, param);
        _scope.OnEngine(() => VlSceneManager.OpenModal(new Detail(), null));
        // Opening takes engine time. The view is looked up only after 0.3 seconds have been
        // stepped, and a modal missing from the layer by then fails here on the null.
        _scope.Host.StepSeconds(0.3);
        return VlSceneManager.GetController<Detail>(VlSceneLayer.Modal, false)!.PrefabScript!;
    }

    /// <summary>
    /// By default the offer is for 2 levels at 1300 tokens, which the strip writes as "Buy 2
    /// levels" and "1,300". The shortage alone varies between tests.
    /// </summary>
    private static BattlePassLevelupParameter Offer(int shortage = 2) => new()
    {
        SeasonId = 3,
        ShortageLevel = shortage,
        NeedToken = new FungibleTokenModel((int)BattleLogicDefine.FungibleTokenId.UtToken, 1300m, FungibleTokenModel.TokenType.EarnBonus),
    };

    [Fact]
    public void AnItemsCountIsInPlainDigitsWhereItsPrizeIconGroupsThem()
    {
        var item = new ItemModel(Crystal, 1500);
        var view = Open(new Detail.Parameter { ItemModel = item });

        // For 1500 the modal writes "×1500", with a multiplication sign and no separator, although
        // the scope's text format is "x{0}".
        Assert.Equal(("Growth Crystal", "×1500", "Levels up a unit."), (view.ItemNameText!.text, view.ItemNumberText!.text, view.ItemDetailText!.text));
        VlDataManager.SetData(ItemIconComponentController.Key.Init, new ItemIconComponentController.Parameter { ItemModel = item });
        // The same ItemModel drawn by the item icon does go through that format and groups its
        // digits, giving "x1,500".
        Assert.Equal("x1,500", _scope.Show(new ItemIconComponentController()).PrefabScript!.NumberText!.text);
    }

    [Theory]
    [InlineData(FungibleTokenModel.TokenType.Bonus, "Bonus coins\ncannot be exchanged")]
    [InlineData(FungibleTokenModel.TokenType.Earn, "")]
    [InlineData(FungibleTokenModel.TokenType.None, "")]
    public void OnlyABonusTokenHasTheTwoNotesOnTwoLines(FungibleTokenModel.TokenType type, string description)
    {
        // The fraction has to survive: 30.5 is written "×30.5" for each token type, while the
        // description depends on the type.
        var view = Open(new Detail.Parameter { TokenModel = new FungibleTokenModel(2, 30.5m, type) });

        Assert.Equal(("UT", "×30.5", description), (view.ItemNameText!.text, view.ItemNumberText!.text, view.ItemDetailText!.text));
    }

    [Theory]
    // Show detail, battle pass offer, token: the plain area, the battle pass's area.
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, false, false, false)]
    public void TheDescriptionAreasFollowTheDetailSwitchAndTheBattlePassOffer(bool showDetail, bool battlePass, bool token, bool plainShown, bool passShown)
    {
        var view = Open(new Detail.Parameter
        {
            ItemModel = token ? null : new ItemModel(Crystal, 1),
            TokenModel = token ? new FungibleTokenModel(2, 1m, FungibleTokenModel.TokenType.Bonus) : null,
            IsShowDetail = showDetail,
            BattlePassLevelupParameter = battlePass ? Offer() : null,
        });

        Assert.Equal((plainShown, passShown), (view.Detail!.ActiveSelf, view.Detail2!.ActiveSelf));
        // With an offer the description goes to the battle pass's label.
        var written = battlePass ? view.BattlePassDetailText! : view.ItemDetailText!;
        Assert.NotEqual("", written.text);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void ABattlePassOfferWithLevelsToBuyShowsItsStripAndItsButtonOpensTheCostPopUp(int? shortage, bool offered)
    {
        // A null shortage means no offer at all, while 0 is an offer with no levels left to buy.
        // Both must hide the strip, so they are separate cases.
        var view = Open(new Detail.Parameter { ItemModel = new ItemModel(Crystal, 1), BattlePassLevelupParameter = shortage is { } s ? Offer(s) : null });
        var strip = view.BattlePassLevelupView!;

        Assert.Equal(offered, strip.Root!.ActiveSelf);
        if (!offered) return;
        Assert.Equal(("Buy 2 levels", "1,300"), (strip.MessageText!.text, strip.PriceText!.text));
        _scope.Tap(strip.Button!);
        // The pop-up is expected as the last child of the detail modal itself, not as another
        // modal in the layer.
        Assert.IsType<Quorin.UI.LevelUpConfirmationComponentController>(VlSceneManager.GetController<Detail>(VlSceneLayer.Modal, false)!.ChildList[^1]);
    }

    [Fact]
    public void ACosmeticShowsItsNameAndNoCountWhateverItsNumber()
    {
        // Both a cosmetic and an item are set, to show that the cosmetic wins: the name is "Dusk"
        // and neither count, 3 or 4, is shown.
        var view = Open(new Detail.Parameter
        {
            ProfileItemIconData = new Detail.ProfileItemIconData { ProfileItemType = BattleLogicDefine.ProfileItemType.Bg, ProfileItemId = Dusk, ProfileItemNum = 3 },
            ItemModel = new ItemModel(Crystal, 4),
        });

        Assert.Equal("Dusk", view.ItemNameText!.text);
        Assert.False(view.ItemNumberText!.SceneObject.ActiveSelf);
        // The background's widget draws in place of the item's picture.
        Assert.False(view.ItemIcon!.Icon!.Enabled);
    }

    [Fact]
    public void WithoutAParameterTheTemplateStaysAsItIsAndTheCloseButtonCloses()
    {
        var view = Open(null);

        Assert.Equal(("", "", ""), (view.ItemNameText!.text, view.ItemNumberText!.text, view.ItemDetailText!.text));
        // With no parameter the plain area stays active and the battle pass area inactive,
        // although nothing has been written into the labels.
        Assert.Equal((true, false), (view.Detail!.ActiveSelf, view.Detail2!.ActiveSelf));
        _scope.Tap(view.CloseButton!);
        // Closing takes time as well, so the modal layer is checked only after another 0.3
        // seconds.
        _scope.Host.StepSeconds(0.3);
        Assert.Null(VlSceneManager.GetController<Detail>(VlSceneLayer.Modal, false));
    }
}
