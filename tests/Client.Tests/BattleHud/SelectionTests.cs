using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The HUD's card choice on a real on-device arena battle: the rows of the selection's state table, targeting and submission.</summary>
public sealed class SelectionTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    private static BattleUI Hud => SelectionScope.Hud;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ATargetRecordsTheCardAndTheRoomReceivesItAtTheTurnEnd()
    {
        var strike = SelectionScope.IndexOf(BattleContentTables.Strike);
        _scope.Pick(strike);
        Assert.Same(Hud.Hand.SkillCards[strike], Hud.Hand.TargetSelectionCard);
        _scope.Seconds(0.2);
        var enemy = _scope.Room.Facade.FindUnitFromCell(eTeam.Enemy, 0);
        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));

        Assert.Null(Hud.Hand.TargetSelectionCard);
        Assert.Equal(1, Hud.Hand.GetTargetCount());
        _scope.Do(() => Hud.OnCardSelectEnd(false));
        _scope.Seconds(0.2);
        var sent = Assert.Single(_scope.Selections);
        var card = Assert.Single(sent.CardInfos!);
        Assert.Equal((strike, false, eTeam.Enemy, 0), (card.TableIndex, card.Special, card.TargetTeam, card.SelectedCell));
        Assert.NotNull(enemy);
    }
}
