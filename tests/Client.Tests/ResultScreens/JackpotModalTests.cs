/*
 * Checks the jackpot modal from loading its direction to calling EndJackpot and cleaning up. The
 * constructor registers directions under their addresses in _assets, Play opens the modal with a
 * parameter, and the modal then asks for its direction within the next few frames. Tests swap or
 * remove registered assets before calling Play, because the request is made as the modal runs.
 * _ended counts the EndJackpot calls, which shows both a missing end and a repeated one.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>The jackpot presentation over directions served by address: 1 and 2 play 1 s, 3 has no animator, 4 no direction at all.</summary>
public sealed class JackpotModalTests : ResultScreenTest
{
    private readonly FakeGameAssets _assets;
    private int _ended;

    public JackpotModalTests()
    {
        _assets = new FakeGameAssets();
        _assets.Assets["JackpotPrefab/Jackpot_Result_001"] = Direction("one", animated: true);
        _assets.Assets["JackpotPrefab/Jackpot_Result_002"] = Direction("two", animated: true);
        _assets.Assets["JackpotPrefab/Jackpot_Result_003"] = Direction("three", animated: false);
        // Loads like the others but carries no jackpot controller, which the missing-controller
        // case needs.
        _assets.Assets["JackpotPrefab/Jackpot_Result_004"] = new Template("plain", () => new SceneObject("Plain", rect: true));
    }

    protected override void TearDown() => _assets.Dispose();

    private JackpotModalController Play(JackpotModalController.Parameter parameter) =>
        Open(JackpotModalController.Key.Init, parameter, new JackpotModalController());

    /// <summary>
    /// The tokens less the pool losses are 120.7 - 0.5 + 30 = 150.2, which the direction shows as
    /// 150.
    /// </summary>
    private static BattleResultResponce.ProtoJackpotResult Hit() => new()
    {
        Result = 1,
        QuorinResults = [new() { AddToken = 120.7m, PoolLimitLostToken = 0.5m }, new() { AddToken = 30m }],
    };

    [Fact]
    public void ABattlesJackpotShowsItsTokensAfterPoolLossesAndClosesOnlyOnATapAfterTheEnd()
    {
        var modal = Play(new() { JackpotResultData = Hit(), EndJackpot = () => _ended++ });
        // Enough frames for the direction to load, but far from the end of its 1 s animation, so
        // the first tap must do nothing.
        Host.StepFrames(3);

        var direction = modal.ResultDirection!;
        Assert.Equal(["JackpotPrefab/Jackpot_Result_001"], _assets.Requests);
        Assert.Equal(("150", "150"), (Text(direction.CoinsGetTextA), Text(direction.CoinsGetTextB)));
        TapOn(direction.TapCloseButton!.SceneObject);
        Assert.Equal(0, _ended);

        Host.StepSeconds(1.1);
        Assert.Equal(JackpotAnimController.AnimStatus.Complete, direction.CurrentAnimStatus);
        // Two taps after the end: the second would raise the count to 2 if closing were not
        // limited to once.
        TapOn(direction.TapCloseButton.SceneObject);
        TapOn(direction.TapCloseButton.SceneObject);
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void ADebugPlayLoadsItsDirectionShowsFifteenThousandAndRemovesTheDirectionOnceItHasPlayed()
    {
        var modal = Play(new() { IsDebugPlay = true, DebugJackpotId = 2, EndJackpot = () => _ended++ });
        Host.StepFrames(3);

        Assert.Equal(["JackpotPrefab/Jackpot_Result_002"], _assets.Requests);
        Assert.Equal("15,000", Text(modal.ResultDirection!.CoinsGetTextA));
        // Nobody taps here: in debug play the flow runs to its end by itself, and EndJackpot stays
        // uncalled.
        Assert.True(Host.StepUntil(() => modal.Flow!.IsCompleted, 200));
        Assert.Null(modal.ResultDirection);
        Assert.Equal(0, _ended);
    }

    [Fact]
    public void TheJackpotCheckPlaysTheChosenSetInDebugModeWithoutABattleResult()
    {
        var check = new SceneObject("JackpotCheck").AddComponent<Velloran.Quorin.JackpotAnimCheck>();

        Do(() => check.PlayJackpot(2));
        Host.StepFrames(3);

        // The check component opens the modal without returning it, so the newest controller on
        // the modal layer is taken instead.
        var modal = Assert.IsType<JackpotModalController>(VlPkg.UISystem.VlSceneManager.GetLatestController(VlPkg.UISystem.VlSceneLayer.Modal, false));
        Assert.Equal(["JackpotPrefab/Jackpot_Result_002"], _assets.Requests);
        Assert.Equal("15,000", Text(modal.ResultDirection!.CoinsGetTextA));
        Assert.True(Host.StepUntil(() => modal.Flow!.IsCompleted, 200));
    }

    [Theory]
    [InlineData("no direction")]
    [InlineData("no controller")]
    [InlineData("no jackpot record")]
    public void AMissingDirectionOrJackpotRecordEndsTheJackpotOnce(string missing)
    {
        if (missing == "no direction") _assets.Assets.Remove("JackpotPrefab/Jackpot_Result_001");
        // Puts the plain object under the first address, so loading succeeds but finds no
        // controller.
        if (missing == "no controller") _assets.Assets["JackpotPrefab/Jackpot_Result_001"] = _assets.Assets["JackpotPrefab/Jackpot_Result_004"];
        var modal = Play(new() { JackpotResultData = missing == "no jackpot record" ? null : Hit(), EndJackpot = () => _ended++ });
        Assert.True(Host.StepUntil(() => modal.Flow!.IsCompleted, 200));
        // Further frames after the flow's end would bring out a second call of EndJackpot.
        Host.StepFrames(3);

        Assert.Equal(1, _ended);
        Assert.Null(modal.ResultDirection);
    }

    [Fact]
    public void ADirectionWithoutAnAnimatorCanBeClosedAtOnceAndTheTimeScaleItsHooksSetIsPutBack()
    {
        // With no animation to wait for, the status is Complete as soon as the direction is up.
        _assets.Assets["JackpotPrefab/Jackpot_Result_001"] = _assets.Assets["JackpotPrefab/Jackpot_Result_003"];
        var modal = Play(new() { JackpotResultData = Hit(), EndJackpot = () => _ended++ });
        Host.StepFrames(2);
        var direction = modal.ResultDirection!;

        Assert.Equal(JackpotAnimController.AnimStatus.Complete, direction.CurrentAnimStatus);
        TapOn(direction.TapCloseButton!.SceneObject);
        Assert.Equal(1, _ended);
        // The time scale is global to the engine, so a slow-down left behind by the direction
        // would also slow whatever runs next.
        direction.SetTimeScale(0.25f);
        Assert.Equal(0.25f, Time.TimeScale);
        Do(() => VlPkg.UISystem.VlSceneManager.CloseController(modal, true));
        Host.StepSeconds(0.5);
        Assert.Equal(1f, Time.TimeScale);
    }

    private static Template Direction(string name, bool animated) => new(name, () =>
    {
        var root = new SceneObject(name, rect: true);
        var controller = JackpotDirection.Build(root, 1f, Color.White, []);
        // Builds the full direction and then takes the animator away. It is destroyed first, while
        // the controller still refers to it, and the reference is cleared next so that no
        // destroyed object is left there.
        if (!animated) EngineObject.DestroyImmediate(controller.Animator!);
        if (!animated) controller.Animator = null;
        return root;
    });
}
