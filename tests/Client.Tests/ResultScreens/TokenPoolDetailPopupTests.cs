/*
 * Drives the win modal with a result whose tokens come from two pools, taps the detail button of
 * the first unit and reads the popup that appears among the modal's children. The popup's own
 * children are its rows, one for each pool, and their texts and colours are compared with the pool
 * data. Each test builds its own modal and lets time pass before it taps.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>The token pool popup opened from a two-pool unit of the token screen, and closed by its own button.</summary>
public sealed class TokenPoolDetailPopupTests() : ResultScreenTest(15, ("TOKEN_POOL_TITLE_1", "Arena pool"), ("TOKEN_POOL_TITLE_4", "Event pool"))
{
    [Fact]
    public void TheDetailButtonOpensOneRowPerPoolInOrderWithBonusPoolsColouredAndTheCloseButtonDestroysIt()
    {
        var modal = Open(ResultWinModalController.Key.Init, new ResultWinModalController.Parameter
        {
            ResultData = Result(Tokens(101, Row(1, 12.5m, 1480m, baseToken: 10m, poolLimit: 250m), Row(4, 3m, 1480m, baseToken: 10m, poolLimit: 50m))),
        }, new ResultWinModalController());
        Host.StepSeconds(2.2);

        TapOn(modal.PrefabScript!.QuorinStatuses[0].ButtonDetail!.SceneObject);
        Host.Step();
        var popup = Assert.IsType<TokenPoolDetailPopupController>(Assert.Single(modal.ChildList));
        var rows = popup.ChildList.Cast<TokenPoolDetailPopupItemController>().Select(r => r.PrefabScript!).ToList();

        Assert.Equal(["Arena pool", "Event pool"], rows.Select(r => Text(r.TextPoolTitle)));
        Assert.Equal(["+12.5", "+3"], rows.Select(r => Text(r.TextValue)));
        // Both rows start from the base of 10, not from the value shown above it, and share the 1%
        // passive. Only the last factor differs: a limit of 250 gives 3% and one of 50 gives 0.5%.
        Assert.Equal(["(10×1%×3%)", "(10×1%×0.5%)"], rows.Select(r => Text(r.TextDetail)));
        // Each row's text is compared with the bonus colour held by that same row's prefab script:
        // pool 1 must differ from it, pool 4 must match it.
        Assert.NotEqual(rows[0].ColorBonusPool, rows[0].TextValue!.Label.Color);
        Assert.Equal(rows[1].ColorBonusPool, rows[1].TextValue!.Label.Color);
        Assert.Equal(rows[1].ColorBonusPool, rows[1].TextDetail!.Label.Color);

        TapOn(popup.PrefabScript!.CloseButton!.SceneObject);
        Host.StepSeconds(0.5);
        Assert.Empty(modal.ChildList);
        // The comparison uses the == of the object's declared type, whereas Assert.Null would test
        // the bare reference.
        Assert.True(popup.PrefabObj == null);
    }

    /// <summary>
    /// The first row keeps a limit of 250, which ends in ×3%, so a second row that borrowed its
    /// neighbour's limit would fail in each case.
    /// </summary>
    [Theory]
    [InlineData(50, "×0.5%)")]
    [InlineData(100, "×1%)")]
    [InlineData(101, "×2%)")]
    public void EachRowTakesItsOwnPoolLimit(int poolLimit, string ending)
    {
        var modal = Open(ResultWinModalController.Key.Init, new ResultWinModalController.Parameter
        {
            ResultData = Result(Tokens(101, Row(1, 1m, 1480m, poolLimit: 250m), Row(2, 1m, 1480m, poolLimit: poolLimit))),
        }, new ResultWinModalController());
        Host.StepSeconds(2.2);
        TapOn(modal.PrefabScript!.QuorinStatuses[0].ButtonDetail!.SceneObject);
        Host.Step();

        var popup = (TokenPoolDetailPopupController)modal.ChildList[0];
        // Only the ending is compared, because the pool rate is the last factor and the base and
        // passive before it don't matter here.
        Assert.EndsWith(ending, Text(((TokenPoolDetailPopupItemController)popup.ChildList[1]).PrefabScript!.TextDetail), StringComparison.Ordinal);
    }
}
