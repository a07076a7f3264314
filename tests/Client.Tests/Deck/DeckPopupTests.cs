/*
 * Checks two small pop-ups of the deck screen by building them by hand: the balloon at the cost
 * button and the prompt with its OK, No and close buttons. Each test stores the parameter first,
 * then loads and activates the pop-up, and reads its placement. Clicks are sent to the buttons
 * directly, and the callbacks write to a trace that shows what was reported and in which order.
 */
using System.Numerics;
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Velloran.Quorin;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Deck;

/// <summary>The average cost balloon and the OK/No prompt.</summary>
public sealed class DeckPopupTests(LoopbackApiServer server) : DeckTest(server)
{
    private readonly List<string> _trace = [];

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-300f, -500f)]
    public void The_cost_balloon_points_at_the_cost_button_wherever_it_sits_and_closes_through_its_owner(float dx, float dy)
    {
        var button = Widgets.CostButton!.SceneObject.RectTransform!;
        // The button is moved before the balloon is made, so a balloon with a fixed place would
        // fail the second case.
        button.AnchoredPosition += new Vector2(dx, dy);
        VlDataManager.SetData(InfoAverageCostComponentController.Key.Init, new InfoAverageCostComponentController.Parameter
        {
            Position = button,
            CloseButtonCallback = () => _trace.Add("close"),
        });
        var balloon = new InfoAverageCostComponentController();
        balloon.Load(Widgets.Transform);
        balloon.SetActive(true);
        Host.Step();

        // World positions are compared, as the two objects may have different parents; 0.01 allows
        // for rounding.
        Assert.True(Vector3.Distance(button.Position, balloon.PrefabScript!.BalloonPosition!.Position) < 0.01f);
        balloon.PrefabScript.CloseButton!.SendClickListener(false);
        Assert.Equal(["close"], _trace);
    }

    [Fact]
    public void The_prompt_stands_its_offset_above_its_point_says_its_message_and_reports_each_button()
    {
        var point = Widgets.FormationSquareList[4].MenuPosition!.Position;
        VlDataManager.SetData(DeleteChangeMenuComponentController.Key.Init, new DeleteChangeMenuComponentController.Parameter
        {
            WorldPosition = point,
            OffsetPosition = new Vector2(40f, 30f),
            OkButtonCallback = () => _trace.Add("ok"),
            NoButtonCallback = () => _trace.Add("no"),
            CloseCallBack = () => _trace.Add("close"),
            Message = "Remove Gorou?",
        });
        var prompt = new DeleteChangeMenuComponentController();
        prompt.Load(Widgets.Transform);
        prompt.SetActive(true);
        // Switching the prompt off and on again shows that its offset is not added twice and its
        // buttons do not report twice.
        prompt.SetActive(false);
        prompt.SetActive(true);
        var view = prompt.PrefabScript!;

        Assert.Equal(point, prompt.PrefabObj!.Transform.Position);
        // Only the height of the given offset counts: its 30 is added to the prefab's own Y, while
        // the 40 is ignored and X stays 0.
        Assert.Equal(new Vector2(0f, view.OffsetPosition.Y + 30f), view.MoveTarget!.AnchoredPosition);
        Assert.Equal("Remove Gorou?", view.MessageText!.text);
        foreach (var button in new[] { view.OkButton!, view.NoButton!, view.CloseButton! }) button.SendClickListener(false);
        Assert.Equal(["ok", "no", "close"], _trace);
    }
}
