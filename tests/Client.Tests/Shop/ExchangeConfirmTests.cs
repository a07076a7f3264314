/*
 * Checks the modal that plays the card-adding sequence after an exchange. Open stores 3 copies
 * before it builds the modal, so the modal starts from that count. A test then overwrites the held
 * copies, as a server answer would, and calls BuySkillCard, which works from the difference. Time
 * moves only when the host is stepped, so each step length picks the moment of the sequence that
 * Shown reads.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The exchange confirmation after a card exchange: the add sequence counts only the copies the
/// exchange added (never more than the offer's count), ends at once when none were added, and a
/// skip makes the next tick add the rest. The player holds 3 copies of card 40; the offer gives 4.
/// </summary>
public sealed class ExchangeConfirmTests : WalletScreenTest
{
    private const int Card = 40;

    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts) { ["COMMON_ITEM_NUM_FORMAT"] = "×{0}" };

    private static void HoldCopies(int copies) =>
        UserDataManager.Ins.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = 1, SkillCardId = Card, Level = 1, Num = copies }]);

    private ShopDailysaleConfirmModalController Open()
    {
        // Must come before the modal opens: the copies held now are the base from which new ones
        // are counted.
        HoldCopies(3);
        var offer = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData
        {
            ShopExchangeDisplayId = 1,
            ShopId = 2,
            CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 0 },
            PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 4, PrizeValue = Card, PrizeNum = 4 }],
        });
        var modal = ShopDailysaleConfirmModalController.Open(new ShopDailysaleConfirmModalController.Parameter { ExchangeDisplayModel = offer });
        Host.StepSeconds(ClipSeconds);
        return modal;
    }

    private static (string Count, bool Leave, bool Skip) Shown(ShopDailysaleConfirmModal view) =>
        (view.NumText!.text, view.PurchasedButton!.SceneObject.ActiveInHierarchy, view.SkipButton!.SceneObject.ActiveInHierarchy);

    [Fact]
    public void TheAddSequenceCountsOnlyTheNewCopiesOneATickThenOffersToLeave()
    {
        var modal = Open();
        var view = modal.PrefabScript!;
        Assert.Equal(3, modal.ShownCard!.Num);

        // 5 held less the 3 at opening makes 2 new copies. The text stays at the offer's ×4 until
        // the first tick, then reads ×1 and ×0.
        HoldCopies(5);
        modal.BuySkillCard();
        Assert.Equal(("×4", false, true), Shown(view));
        Host.StepSeconds(0.11);
        Assert.Equal("×1", view.NumText!.text);
        Host.StepSeconds(0.1);
        Assert.Equal("×0", view.NumText.text);
        // The leave button replaces the skip button only some time after the count has reached ×0,
        // hence the longer step.
        Host.StepSeconds(0.6);
        Assert.Equal(("×0", true, false), Shown(view));
        Assert.False(view.OpenButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void NoNewCopyShowsTheLeaveButtonAtOnce()
    {
        var modal = Open();

        modal.BuySkillCard();

        Assert.Equal(("×4", true, false), Shown(modal.PrefabScript!));
    }

    [Fact]
    public void ASkipDuringTheFirstIntervalEndsTheLoopOnTheNextTickWithNoneLeft()
    {
        var modal = Open();
        var view = modal.PrefabScript!;
        // 9 held less 3 is 6 new copies, more than the offer's 4. Without the skip, one tick would
        // take off a single copy, so ×0 after 0.11 seconds proves the rest went at once.
        HoldCopies(9);
        modal.BuySkillCard();
        Tap(view.SkipButton!);

        Host.StepSeconds(0.11);

        Assert.Equal("×0", view.NumText!.text);
        Host.StepSeconds(0.6);
        Assert.Equal(("×0", true, false), Shown(view));
    }
}
