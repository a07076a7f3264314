using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>
/// The HUD's view template built on a canvas of the headless engine beside a scene driver that is not
/// started, without a battle connection, over the cards of <see cref="HandCards"/>.
/// </summary>
internal sealed class HudScope : IDisposable
{
    public HudScope()
    {
        Cards = new HandCards();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("BattleCanvas", rect: true);
        canvas.AddComponent<Canvas>();
        Ui = BattleHudTemplate.Build(canvas);
        Driver = new SceneObject("BattleCore_View").AddComponent<BattleCore_View>();
        Host.StepFrames(2);
    }

    public HeadlessHost Host => Cards.Host;

    public HandCards Cards { get; }

    public BattleUI Ui { get; }

    public BattleUiCards Row => Ui._hand!._skillCards!;

    public BattleUiHand Hand => Ui._hand!;

    public BattleUiSpecialPoint SpecialPoint => Ui._specialPoint!;

    /// <summary>A scene driver that is not started: the controller sets itself up on it, and it holds the unit views the tests give.</summary>
    public BattleCore_View Driver { get; }

    public BattleUnit View(UnitParam unit)
    {
        var view = new SceneObject("Unit" + unit.UniqueId!.UniqueId).AddComponent<BattleUnit>();
        view.UnitParam = unit;
        Driver.BattleUnits[unit.UniqueId] = view;
        return view;
    }

    /// <summary>Slides the footer up, so that the hand can be tapped.</summary>
    public void ShowFooter()
    {
        Ui._footer!.InitFooterAnimation();
        Ui._footer.PlayShowFooterAnimation();
        Host.StepSeconds(0.5);
    }

    public void Dispose()
    {
        Cards.Dispose();
    }
}
