using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using static Quorin.BattleTypes;
using static Quorin.EndToEnd.Tests.Battle.BattleWindow;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// The arena demo played by mouse in a real window: each card the hand can pay for is picked, and the centre
/// of each bobbing arrow it lights is clicked in turn; every click aims the card at the arrow's cell, for the
/// cards aimed at the opponent's units and for those aimed at the player's own. Between two arrows the card
/// is taken back by a click on its unit in the order strip.
/// </summary>
public sealed class FieldAimWindowTests
{
    private const double TapIntervalSeconds = 0.15;
    private const int TurnsToTry = 8;

    // The room's seed: its first hands hold cards aimed at the opponent's units and at the player's own.
    private const int Seed = 1;

    [EngineFact]
    public void AClickOnTheCentreOfEachBobbingArrowAimsItsCardForOpponentAndOwnTargets()
    {
        using var battle = new BattleWindow("quorin-aim-", seed: Seed);
        var aimed = new Dictionary<eCellTeam, int> { [eCellTeam.Player] = 0, [eCellTeam.Enemy] = 0 };
        var missed = new List<string>();

        for (var turn = 0; turn < TurnsToTry && !Ended && (aimed[eCellTeam.Player] == 0 || aimed[eCellTeam.Enemy] == 0); turn++)
        {
            foreach (var card in Payable())
            {
                battle.Click(Widget(card));
                var arrows = ShownArrows();
                if (arrows.Count > 0 && turn == 0 && aimed[eCellTeam.Enemy] == 0) battle.Shoot("picked.png");
                foreach (var arrow in arrows)
                {
                    if (Hand.TargetSelectionCard != card) battle.Click(Widget(card));
                    var cell = arrow.Locator!;
                    Assert.True(arrow.SceneObject.ActiveSelf, $"the arrow over {Describe(cell)} is not shown");
                    battle.WaitSeconds(TapIntervalSeconds);
                    battle.Click(UIGeometry.ScreenRect(arrow._animationRect!).Center);
                    if (card.IsSelected && card.SelectedCell == cell.Cell)
                    {
                        aimed[cell.CellTeam]++;
                        TakeBack(battle, card);
                    }
                    else
                    {
                        missed.Add($"card {card.CardParam?.SkillCardVariationId} at {Describe(cell)}");
                        if (Hand.TargetSelectionCard == card) battle.Click(Widget(card));
                    }
                }
                if (Hand.TargetSelectionCard == card) battle.Click(Widget(card));
                Assert.Null(Hand.TargetSelectionCard);
            }
            battle.EndEmptyTurn();
            Assert.True(battle.Run(() => Ended || (BattleCore_View.Instance!.CurrentTurn > turn && !Hud.IsCardSelectionCompleted && Hud.IsOperable && Payable().Count > 0), TimeSpan.FromSeconds(150)),
                $"turn {turn + 2} did not deal its hand");
            battle.WaitSeconds(0.5);
        }
        Assert.Empty(missed);
        Assert.True(aimed[eCellTeam.Enemy] > 0, "no card lit an arrow over the opponent's units");
        Assert.True(aimed[eCellTeam.Player] > 0, "no card lit an arrow over the player's own units");
    }

    /// <summary>The hand cards shown, not greyed out and not aimed yet.</summary>
    private static List<BattleCardStatus> Payable() =>
        [.. Hud._hand!._skillCards!.CardDic.Where(pair => !pair.Key.IsSelected && pair.Value.SceneObject.ActiveInHierarchy && !pair.Value.IsGrayOut).Select(pair => pair.Key)];

    private static RectTransform Widget(BattleCardStatus card) => Hud._hand!._skillCards!.CardDic[card].SceneObject.RectTransform!;

    private static List<BattleUiLocatorTargetArrow> ShownArrows() => [.. Hud._locator!.TargetArrows.Where(a => a.SceneObject.ActiveSelf)];

    private static string Describe(Locator cell) => $"{cell.CellTeam} cell {cell.Cell}";

    /// <summary>A click on the caster's icon in the order strip takes its newest aimed card back.</summary>
    private static void TakeBack(BattleWindow battle, BattleCardStatus card)
    {
        var caster = card.CardInfo.CasterUniqueId!.UniqueId;
        var entry = Hud.Order!._orders.Single(o => o.SceneObject.ActiveInHierarchy && o.UnitParam?.UniqueId?.UniqueId == caster);
        Assert.True(battle.Run(() => entry.SelectedCardStatuses.Contains(card)), "the aimed card did not reach its unit in the order strip");
        battle.Click(entry._trunIconButton!.SceneObject.RectTransform!);
        Assert.True(battle.Run(() => !card.IsSelected), "a click on the unit in the order strip did not take its card back");
    }
}
