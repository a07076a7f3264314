/*
 * Exercises the slot component that shows one unit's figure on the UI canvas. Each test gets a
 * fresh FigureScope, which supplies the loader, canvas, figure parent and host, and a slot built
 * in the constructor whose figures go under the scope's parent. The tests run Load to completion
 * through the scope, then read the slot's SpineController and the parent's children. Those two
 * must agree: one child with a controller when a figure is shown, no child and a null controller
 * otherwise.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.UnitFigure;

public sealed class SoftMaskedUnitTests : IDisposable
{
    /// <summary>A unit whose master row names a figure the content does not have.</summary>
    private const int NoFigureFileUnit = 5;

    private readonly FigureScope _scope = new([Row<UnitMaster>(NoFigureFileUnit, ("PrefabId", 15))]);
    private readonly SoftMaskedUnit _slot;

    public SoftMaskedUnitTests()
    {
        var slot = new SceneObject("Slot", rect: true);
        slot.Transform.SetParent(_scope.Canvas.Transform, worldPositionStays: false);
        _slot = slot.AddComponent<SoftMaskedUnit>();
        _slot.Parent = _scope.Parent;
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void OfTwoLoadsInARowOnlyTheSecondFigureIsShownTheFirstIsDestroyedAndBothCompletionsRun()
    {
        var done = new List<int>();

        // Both loads are started before either is awaited, so the second is requested while the
        // first may still be in progress.
        _scope.Complete(() => Task.WhenAll(
            _slot.Load(_scope.Loader, FigureScope.IdleOnlyUnit, false, null, null, true, () => done.Add(1)),
            _slot.Load(_scope.Loader, FigureScope.IdleTwoUnit, false, null, null, true, () => done.Add(2))));
        _scope.Host.Step();

        // Only the count is checked, so the two completions may run in either order.
        Assert.Equal(2, done.Count);
        var figure = Assert.Single(_scope.Parent.Children).SceneObject.GetComponent<OutGameUnit>()!;
        Assert.Same(figure.SpineController, _slot.SpineController);
        Assert.True(_slot.SpineController!.SceneObject.ActiveSelf);
        Assert.Equal("idle_02", _slot.SpineController.SkeletonGraphic!.SkeletonAnimation!.AnimationName);
        Assert.Equal(new System.Numerics.Vector3(5f, -20f, 0f), figure.Transform.LocalPosition);
        Assert.Equal(Quorin.Engine.Rendering.RenderLayer.UI, _slot.SpineController.SceneObject.Layer);
    }

    [Theory]
    [InlineData(true, "reverse")]
    [InlineData(false, "normal")]
    public void ACollaborationUnitIdlesOnIdleInTheSkinOfItsSide(bool isPlayer, string skin)
    {
        // The third argument is true for both sides, the same value that mirrors the figure in the
        // unload test, so a scale of 1 here shows the exception for collaboration units.
        _scope.Complete(() => _slot.Load(_scope.Loader, FigureScope.CollaboUnit, true, null, null, isPlayer, () => { }));

        var graphic = _slot.SpineController!.SkeletonGraphic!;
        Assert.Equal(("idle", skin), (graphic.SkeletonAnimation!.AnimationName, graphic.SkeletonAnimation!.Skeleton!.Skin!.Name));
        // A collaboration unit is never mirrored.
        Assert.Equal(1f, graphic.Transform.LocalScale.X);
    }

    [Fact]
    public void UnloadEmptiesTheSlot()
    {
        _scope.Complete(() => _slot.Load(_scope.Loader, FigureScope.IdleTwoUnit, true, null, null, true, () => { }));
        // The scale of -1 proves that a mirrored figure is in the slot before it is unloaded;
        // without it the empty checks below could pass on a load that showed nothing.
        Assert.Equal(-1f, _slot.SpineController!.SkeletonGraphic!.Transform.LocalScale.X);

        _slot.Unload();
        _scope.Host.Step();

        Assert.Empty(_scope.Parent.Children);
        Assert.Null(_slot.SpineController);
    }

    [Theory]
    [InlineData(99, "an unknown unit")]
    [InlineData(NoFigureFileUnit, "a unit without a figure file")]
    [InlineData(FigureScope.FigureWithoutController, "a figure file without a skeleton")]
    public void AUnitWithoutAFigureShowsNothingAndItsLoadStillCompletes(int unit, string kind)
    {
        var done = 0;
        _scope.Complete(() => _slot.Load(_scope.Loader, unit, false, null, null, true, () => done++));

        // The kind is passed as the failure message, so a failing case names itself. An exact 1
        // rules out both a lost and a repeated completion.
        Assert.True(done == 1, kind);
        Assert.Empty(_scope.Parent.Children);
        Assert.Null(_slot.SpineController);
    }
}
