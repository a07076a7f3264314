/*
 * Checks the battle pass offer that a detail modal gets through its parameter. Offer builds that
 * offer, the tests open a unit or charm detail with it, and the assertions read the strip from the
 * modal's view. The purchase test goes on through the confirmation popup to the request recorded
 * by the loopback server, whose answer comes from the base class.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UnitDetail;

/// <summary>The battle pass's pay-level-up strip in the unit and charm details: when it shows, what it hides, and the purchase behind it.</summary>
public sealed class BattlePassStripTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// Season 3 and the shortage passed in come back in the purchase request, so the last test's
    /// expected values follow from here. The 1300 price is what the strip shows as "1,300".
    /// </summary>
    private static BattlePassLevelupParameter Offer(int shortage, Action? levelled = null) => new()
    {
        SeasonId = 3,
        NowLevel = 4,
        ShortageLevel = shortage,
        NeedToken = new FungibleTokenModel((int)BattleLogicDefine.FungibleTokenId.UtToken, 1300m, FungibleTokenModel.TokenType.EarnBonus),
        LevelupCallback = levelled,
    };

    /// <summary>
    /// A shortage of 0 differs from null: the parameter is still passed, so the strip stays hidden
    /// but the growth buttons and skill area are hidden too. Only null leaves the detail in its
    /// usual form.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void The_unit_detail_offers_the_missing_levels_in_place_of_its_growth_buttons(int? shortage, bool offered)
    {
        // The installed services are shared by later tests, so the old lookup is kept for the
        // finally block. The replacement answers one key itself and hands the others to that
        // lookup.
        var lookup = MessageKeyText.Lookup;
        GameServices.Install(GameServices.Current with { MessageText = key => key == BattlePassUtil.LevelPayKey ? "Buy {0} levels" : lookup(key) });
        try
        {
            var view = OpenDetail(Stored(Nft), p => (p.IsUpButtonEnable, p.BattlePassLevelupParameter) = (false, shortage is { } s ? Offer(s) : null)).PrefabScript!;
            var strip = view.BattlePassLevelupView!;

            Assert.Equal(offered, strip.Root!.ActiveSelf);
            var passed = shortage is not null;
            // The four buttons are joined by "or": with an offer each must be hidden, while
            // without one a single shown button is enough.
            Assert.Equal(!passed, view.LevelUpButton.IsShown || view.EarnUpButton.IsShown || view.SpecialLevelUpButton.IsShown || view.PassiveRerollButton.IsShown);
            Assert.Equal(!passed, view.SkillRoot!.ActiveSelf);
            if (offered) Assert.Equal(("Buy 2 levels", "1,300"), (strip.MessageText!.text, strip.PriceText!.text));
        }
        finally
        {
            GameServices.Install(GameServices.Current with { MessageText = lookup });
        }
    }

    [Fact]
    public void The_charm_detail_offers_the_levels_with_no_rarity_up_burn_or_lock()
    {
        SystemSettings.SystemBurnActive = true;
        var charm = new CharmModel(new ProtoUserNftCharmData { NftCharmId = 910, CharmId = 41 });
        Do(() =>
        {
            VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter { CharmModel = charm, IsShowLevelUpButton = true, BattlePassLevelupParameter = Offer(2) });
            VlSceneManager.OpenModal(new CharmDetailModalController(), null);
        });
        Host.StepFrames(4);
        var view = Assert.IsType<CharmDetailModalController>(TopModal).PrefabScript!;

        Assert.True(view.BattlePassLevelupView!.Root!.ActiveSelf);
        Assert.False(view.RarityUpButton!.SceneObject.ActiveSelf || view.BurnButton!.IsShown || view.LockExeStatusButton!.SceneObject.ActiveSelf || view.LockingStatusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_confirmed_purchase_buys_the_missing_levels_then_runs_the_rows_callback_and_closes_the_detail()
    {
        var levelled = 0;
        var modal = OpenDetail(Stored(Nft), p => (p.IsUpButtonEnable, p.BattlePassLevelupParameter) = (false, Offer(2, () => levelled++)));
        // The fixture's 100 tokens would not cover the price of 1300, so the balance is raised to
        // 5000 before the strip is tapped.
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = 5000m, Type = 3 }]);

        Tap(modal.PrefabScript!.BattlePassLevelupView!.Button!.SceneObject);
        var popup = Assert.IsType<Quorin.UI.LevelUpConfirmationComponentController>(modal.ChildList[^1]);
        Do(() => popup.ConfirmButton(0));
        // The callback is awaited first, then half a second more is run so that the detail can
        // finish closing before its prefab is checked.
        RunUntil(() => levelled == 1);
        Host.StepSeconds(0.5f);

        var purchase = Assert.Single(Server.Calls.SelectMany(c => c.Request.ReqList!).OfType<BattlePassRequest>());
        Assert.Equal((4, 3, 2, false), (purchase.RequestBf, purchase.SeasonId, purchase.Purchaselevel, purchase.RecieveParam!.IsExPass));
        Assert.Null(modal.PrefabObj);
    }
}
