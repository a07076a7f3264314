/*
 * Checks the rule that tells when receiving an item would exceed its limit, and the modal that
 * warns of it. The rule adds the received number to what Hold put in the wallet; the modal gets
 * its item through the data manager, so the parameter is stored before it opens.
 */
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.ItemLimitOverModalController;

namespace Quorin.Client.Tests.Shop;

public sealed class ItemLimitOverTests : WalletScreenTest
{
    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["ITEM_LIMIT_OVER_NUM_TEXT"] = "Held {0} → {1} (limit {2})",
    };

    /// <summary>
    /// The Crystal limit is 99 and may be reached but not passed: 95 + 5 = 100 is over, 95 + 4 = 99
    /// is not. Items 999 and Gold have no limit, so no amount is over.
    /// </summary>
    [Theory]
    [InlineData(Crystal, 95, 5, true)]
    [InlineData(Crystal, 95, 4, false)]
    [InlineData(Crystal, 0, 100, true)]
    [InlineData(Gold, 1000000, 1, false)]
    [InlineData(999, 1000, 1, false)]
    public void Receiving_past_the_limit_is_over_it_and_an_item_without_a_limit_never_is(int itemId, int held, int num, bool over)
    {
        Hold((itemId, held));
        Assert.Equal(over, UIUtil.IsItemLimitOver(new ItemModel(itemId, num)));
    }

    [Fact]
    public void No_item_is_never_over_its_limit() => Assert.False(UIUtil.IsItemLimitOver(null));

    [Fact]
    public void The_warning_names_the_item_with_the_held_the_after_and_the_limit_counts_and_ok_closes_it()
    {
        Hold((Crystal, 95));
        var closed = 0;
        VlDataManager.SetData(Key.Init, new Parameter(new ItemModel(Crystal, 5)));
        var controller = new ItemLimitOverModalController();
        VlSceneManager.OpenModal(controller, _ => closed++);
        Host.StepSeconds(ClipSeconds);
        var view = controller.PrefabScript!;

        Assert.Equal(("Crystal", "Held 95 → 100 (limit 99)"), (view.ItemNameText!.text, view.ItemLimitOverText!.text));
        // The parameter stays stored while the modal is open and is cleared only by closing it.
        Assert.NotNull(VlDataManager.GetData<Parameter?>(Key.Init, null));

        Tap(view.OkButton!);
        Host.StepFrames(3);
        Assert.Equal(1, closed);
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }
}
