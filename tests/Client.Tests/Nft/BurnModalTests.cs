/*
 * Opens the burn modal through the scene manager inside a widget scope and checks the texts,
 * groups and lists of its view. Every test goes through Open, which passes the parameter by way of
 * the data manager, opens the modal and lets it settle before the view is read. The bulk tests
 * look at the rarity rows, the others at the buttons and at the reward list of a single burn.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Nft;

/// <summary>The burn modal: the texts and rows of a bulk confirmation, its buttons, and the reward list of a single burn in either mode.</summary>
public sealed class BurnModalTests : IDisposable
{
    /// <summary>
    /// The modal joins number and unit without a separator, so the last two texts start with a
    /// space: 1500 becomes "1,500 gold".
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["BULKBURN_BEFORE_MODAL_TEXT"] = "Burn {0} items?",
        ["BULKBURN_GOLD_TEXT"] = " gold",
        ["BULKBURN_COUNT_TITLE"] = " pcs",
    });

    public void Dispose() => _scope.Dispose();

    private BurnModalController Open(BurnModalController.Parameter parameter)
    {
        var modal = new BurnModalController();
        _scope.OnEngine(() =>
        {
            // The parameter has to be stored under the Init key before the modal opens, because
            // the controller is created without it and has no other way to receive it here.
            VlDataManager.SetData(BurnModalController.Key.Init, parameter);
            VlSceneManager.OpenModal(modal, null);
        });
        // Callers read PrefabScript right after this method returns, so the modal must have
        // finished opening by then.
        _scope.Settle();
        return modal;
    }

    private static BurnUtil.ConfirmBatchProssingBarnInfo Row(Rarity rarity, int items, int reward) =>
        new() { TargetRarity = rarity, ItemId = 19, BurnItemNum = items, BurnGoldMoney = reward };

    [Fact]
    public void A_bulk_confirmation_puts_its_count_in_the_text_and_fills_each_rarity_row_from_its_own_confirmation_row()
    {
        var view = Open(new BurnModalController.Parameter
        {
            TheNumberOfBurnType = BurnUtil.TheNumberOfBurnType.BatchProcessin,
            BatchProccessiongNum = 3,
            BatchProccessingBurnInfo = [Row(Rarity.Common, 3, 1500), Row(Rarity.UnCommon, 1200, 48000)],
        }).PrefabScript!;

        // The number comes from the parameter and is not summed from the rows, which together hold
        // 1,203 items.
        Assert.Equal("Burn 3 items?", view.BatchConfirmText!.Label.Text);
        Assert.Equal([("1,500 gold", "3 pcs"), ("48,000 gold", "1,200 pcs")], view.AssumptionResultDataList.Select(r => (r.RewardText!.Label.Text, r.CountText!.Label.Text)));
        Assert.Equal([Rarity.Common, Rarity.UnCommon], view.AssumptionResultDataList.Select(r => r.MyRarity));
        Assert.True(view.AssumptionResultDataList.All(r => r.RarityIcon!.ActiveSelf));
        Assert.Equal((true, false, true, false), (view.ConfirmGroup!.ActiveSelf, view.ResultGroup!.ActiveSelf, view.BatchConfirmRoot!.ActiveSelf, view.BatchResultRoot!.ActiveSelf));
    }

    [Fact]
    public void A_rarity_without_a_confirmation_row_keeps_the_templates_texts()
    {
        var view = Open(new BurnModalController.Parameter
        {
            TheNumberOfBurnType = BurnUtil.TheNumberOfBurnType.BatchProcessin,
            BatchProccessingBurnInfo = [Row(Rarity.UnCommon, 2, 80)],
        }).PrefabScript!;

        // Rows are matched by rarity and not by position. The only info row is UnCommon, so it
        // fills the second view row and leaves the first one empty, although it is the first in
        // its list.
        Assert.Equal([("", ""), ("80 gold", "2 pcs")], view.AssumptionResultDataList.Select(r => (r.RewardText!.Label.Text, r.CountText!.Label.Text)));
    }

    [Theory]
    [InlineData("burn", 1)]
    [InlineData("cancel", 0)]
    [InlineData("close", 0)]
    public void Only_the_burn_button_runs_the_callback_and_every_button_closes_the_confirmation(string pressed, int burns)
    {
        var calls = 0;
        var modal = Open(new BurnModalController.Parameter { TheNumberOfBurnType = BurnUtil.TheNumberOfBurnType.Single, RewardItems = [new ItemModel(19, 5)], BurnCallback = () => calls++ });
        var view = modal.PrefabScript!;

        _scope.Tap(pressed switch { "burn" => view.BurnButton!, "cancel" => view.CancelButton!, _ => view.CloseButton! });
        // Closing takes some frames, so the host is stepped until the modal layer no longer has
        // this controller. The calls are counted after that, which also catches a callback that
        // runs while the modal closes.
        Assert.True(_scope.Host.StepUntil(() => VlSceneManager.GetController<BurnModalController>(VlSceneLayer.Modal, false) is null), "The confirmation stayed open.");

        Assert.Equal(burns, calls);
    }

    [Theory]
    [InlineData(BurnModalController.Mode.Confirm)]
    [InlineData(BurnModalController.Mode.Result)]
    public void A_single_burn_shows_its_reward_in_the_list_of_its_mode(BurnModalController.Mode mode)
    {
        var view = Open(new BurnModalController.Parameter { Mode = mode, TheNumberOfBurnType = BurnUtil.TheNumberOfBurnType.Single, RewardItems = [new ItemModel(19, 5)] }).PrefabScript!;
        // The view has one list for each mode: the first for Confirm, the second for Result. The
        // one not in use must stay without cells.
        var (shown, other) = mode == BurnModalController.Mode.Confirm ? (view.ItemScrollList1!, view.ItemScrollList2!) : (view.ItemScrollList2!, view.ItemScrollList1!);

        // The rewards are read back from the data stored under the list's own key, so this checks
        // what was handed to the list and not how its cells look.
        Assert.Equal([(19, 5)], VlDataManager.GetData<List<ItemIconComponentController.Parameter>?>(shown.ListKey, null)!.Select(p => (p.ItemModel!.ItemId, p.ItemModel.Num)));
        Assert.Empty(other.Cells);
        Assert.Equal(mode == BurnModalController.Mode.Confirm, view.SingleConfirmGroup!.ActiveSelf);
        Assert.Equal(mode == BurnModalController.Mode.Result, view.SingleResultGroup!.ActiveSelf);
    }
}
