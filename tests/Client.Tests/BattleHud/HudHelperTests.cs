/*
 * Checks two small HUD helpers on bare scene objects: the dimmer, which darkens graphics and fades
 * in covers, and the element that moves between two points. The constructor wires one face and one
 * cover into the dimmer and steps the host once. Dim tests step half a second before reading
 * colours, while a move is read at once.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The HUD's dimmer and movable element.</summary>
public sealed class HudHelperTests : HostedTest
{
    private readonly BattleUiDimDown _dimmer;
    private readonly Image _graphic;
    private readonly Image _cover;

    public HudHelperTests()
    {
        var widget = new SceneObject("Widget", rect: true);
        _graphic = new SceneObject("Face", rect: true).AddComponent<Image>();
        _cover = new SceneObject("Cover", rect: true).AddComponent<Image>();
        _cover.Color = new Color(0f, 0f, 0f, 0f);
        _dimmer = widget.AddComponent<BattleUiDimDown>();
        // The null entry checks that an empty slot in the list is passed over.
        _dimmer._graphics = [_graphic, null];
        _dimmer._covers = [_cover];
        Host.Step();
    }

    /// <summary>
    /// Each dim multiplies by 0.7: two give 0.7 * 0.7 = 0.49, and the cover's alpha is the rest,
    /// 0.51. The third call returns to 0.7 and clears the double flag.
    /// </summary>
    [Theory]
    [InlineData(1, 0.7f, 0.3f, false)]
    [InlineData(2, 0.49f, 0.51f, true)]
    [InlineData(3, 0.7f, 0.3f, false)]
    public void EachDimDownDeepensTheDimOnceAndAThirdGoesBackToTheSingleDim(int calls, float grey, float coverAlpha, bool isDouble)
    {
        for (var i = 0; i < calls; i++) _dimmer.DimDown();
        Host.StepSeconds(0.5);

        Assert.Equal((true, isDouble), (_dimmer.IsDimDown, _dimmer.IsDoubleDimDown));
        Assert.Equal(grey, _graphic.Color.R, 3);
        Assert.Equal(coverAlpha, _cover.Color.A, 3);

        _dimmer.DimRemove();
        Host.StepSeconds(0.5);
        Assert.Equal((1f, 0f, false), (_graphic.Color.R, _cover.Color.A, _dimmer.IsDimDown));
    }

    [Fact]
    public void ADimmerWhoseObjectIsInactiveIgnoresBothCalls()
    {
        _dimmer.DimDown();
        Host.StepSeconds(0.5);
        // Switched off while singly dimmed; that state has to outlast both calls below.
        _dimmer.SceneObject.SetActive(false);

        _dimmer.DimRemove();
        _dimmer.DimDown();
        Host.StepSeconds(0.5);

        Assert.Equal((true, false), (_dimmer.IsDimDown, _dimmer.IsDoubleDimDown));
        Assert.Equal(0.7f, _graphic.Color.R, 3);
    }

    /// <summary>
    /// From 10 to 50, a value of 0.25 gives 10 + 0.25 * 40 = 20. Values below 0 or above 1 stop at
    /// the ends.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 10f)]
    [InlineData(0.25f, 20f)]
    [InlineData(2f, 50f)]
    public void AMoveIsHeldBetweenItsStartAndItsEnd(float value, float x)
    {
        var element = new SceneObject("Element", rect: true).AddComponent<BattleUiAnimatorContent>();
        var before = element.Transform.LocalPosition;
        element.PrepareForMove(new Vector2(10f, 0f), new Vector2(50f, 8f));

        element.Move(value);

        Assert.Equal(x, element.CurrentPosition.X, 3);
        // The initial position is where the element stood before the move was prepared, not the
        // start given to it.
        Assert.Equal(new Vector2(before.X, before.Y), element.InitialPosition);
    }
}
