using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>What reaches the on-device room from the HUD: special cards and their points, the waiting banner, an empty hand, and nothing once the battle has ended.</summary>
public sealed class SubmissionTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    private static BattleUI Hud => SelectionScope.Hud;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ASpecialCardIsSentAsSpecialAndItsPointsLeaveTheDriversCountAndTheBannerWaitsForTheComputer()
    {
        SelectionScope.Driver.CurrentSpecialPoint = 250;
        _scope.Do(() => Hud.OpenSpecialHnad());
        _scope.Do(() => Hud.OnCardSelected(0, true, false));
        Assert.True(Hud.Hand.TargetSelectionCard is { CardInfo.Special: true });
        Assert.False(Hud._turnEndButton!._turnEndButton!.Interactable);
        _scope.Seconds(0.2);
        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 1));
        _scope.Seconds(2);
        Assert.True(Hud._turnEndButton._turnEndButton.Interactable);
        Assert.Equal(150, Hud._specialPoint!.CurrentSpecialPoint);

        _scope.Do(() => Hud.OnCardSelectEnd(false));
        _scope.Seconds(0.6);

        var card = Assert.Single(Assert.Single(_scope.Selections).CardInfos!);
        Assert.Equal((true, 0, eTeam.Enemy, 1), (card.Special, card.TableIndex, card.TargetTeam, card.SelectedCell));
        Assert.Equal(150, SelectionScope.Driver.CurrentSpecialPoint);
        Assert.True(Hud._waitingForEnemy!.IsShown);
    }

    [Fact]
    public void RemovingAChosenSpecialCardFromTheListReopensTheListWithTheCardFree()
    {
        _scope.GiveViews();
        SelectionScope.Driver.CurrentSpecialPoint = 100;
        _scope.Do(() => Hud.OnCardSelected(0, true, false));
        _scope.Seconds(0.2);
        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 1));
        _scope.Do(() => Hud.OpenSpecialHnad());
        var slot = Hud._specialHand!._specialSkillSelect!.SpecialCardSelections[0];
        Assert.True(slot.RemoveButton!.SceneObject.ActiveSelf);

        _scope.Do(() => Hud._specialHand.OnRemoveButtonClicked!(0));

        Assert.True(Hud._specialHand.IsOpen);
        Assert.Equal(0, Hud.Hand.GetTargetCount());
        // The first turn's special cards are still cooling down, so the slot offers no set button.
        Assert.False(slot.RemoveButton.SceneObject.ActiveSelf);
        Assert.False(slot.Selection!.ActiveSelf);
        Assert.True(slot.DisabledButton!.SceneObject.ActiveSelf);
    }

    // A special card can be played only by a character standing on the field, one with a unit view: a
    // reserve unit's, found only in the battle state, is covered like a dead unit's.
    [Fact]
    public void ASpecialCardWhoseCasterHasNoUnitViewIsCoveredAndCannotBeSet()
    {
        SelectionScope.Driver.CurrentSpecialPoint = 300;
        _scope.Do(() => Hud.OpenSpecialHnad());
        var slots = Hud._specialHand!._specialSkillSelect!.SpecialCardSelections.Take(Hud.Hand.SpecialCards.Count).ToList();
        Assert.NotEmpty(slots);
        Assert.All(slots, slot => Assert.Equal((true, true, false), (slot.DisabledCover!.ActiveSelf, slot.DisabledButton!.SceneObject.ActiveSelf, slot.SetButton!.SceneObject.ActiveSelf)));

        _scope.GiveViews();
        _scope.Do(() => Hud.OpenSpecialHnad());

        Assert.All(slots, slot => Assert.False(slot.DisabledCover!.ActiveSelf));
    }

    [Theory]
    [InlineData("another player's caster")]
    [InlineData("index out of range")]
    [InlineData("cell 9")]
    public void TheRoomOnTheDeviceDropsAForgedChoiceAndKeepsTheHonestOne(string forgery)
    {
        var honest = Hud.Hand.SkillCards[SelectionScope.IndexOf(BattleContentTables.Strike)];
        var other = Hud.Hand.SkillCards.First(c => c != honest);
        SelectCardInfo Choice(int index, int cell, Velloran.Quorin.Logic.UnitParam? caster = null) => new()
        {
            CasterUniqueId = caster?.UniqueId?.MakePacket() ?? Hud.Hand.SkillCards.ElementAtOrDefault(index)?.CardInfo.CasterUniqueId ?? honest.CardInfo.CasterUniqueId,
            TableIndex = index,
            TargetTeam = eTeam.Enemy,
            SelectedCell = cell,
        };
        var forged = forgery switch
        {
            "another player's caster" => Choice(other.CardIndex, 0, _scope.Room.Facade.FindUnitFromCell(eTeam.Enemy, 0)),
            "index out of range" => Choice(99, 0),
            _ => Choice(other.CardIndex, 9),
        };

        _scope.Do(() => _scope.Manager.Request(new SelectExecuteCardRequest { CardInfos = [Choice(honest.CardIndex, 0), forged], TurnRemainingTime = 30 }, null));
        _scope.Seconds(0.1);

        var store = _scope.Room.SelectExecuteCard;
        var kept = store.PlayerDatas[_scope.Room.UserIdToPlayerIndex(SelectionScope.PlayerId)].ExecuteCards;
        Assert.Equal([(honest.CardIndex, 0)], kept.Select(c => (c.TableIndex, c.SelectedCell)));
    }

    /// <summary>
    /// A give-up ends the battle while the turn's choice is still open, and the button stays usable until the result
    /// covers the field: a tap then, or one that reaches the field in the result's first frame, asked about a turn of a
    /// finished battle over the result or under it, or ended it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceTheBattleHasEndedTheTurnEndButtonNeitherAsksNorEndsTheTurn(bool aimed)
    {
        if (aimed)
        {
            _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Strike));
            _scope.Seconds(0.2);
            _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 1));
            Assert.Equal(1, Hud.Hand.GetTargetCount());
        }
        _scope.Do(() => SelectionScope.Driver.GiveUp());
        Assert.True(_scope.RunUntil(() => SelectionScope.Driver.Step == BattleCore_View.BattleStep.BattleEnd), "the give-up did not end the battle");

        _scope.Do(() => Hud._turnEndButton!._turnEndButton!.SendClickListener(false));
        _scope.Seconds(0.2);

        Assert.DoesNotContain(_scope.Trace, line => line.StartsWith("dialog question", StringComparison.Ordinal));
        Assert.False(Hud.IsCardSelectionCompleted);
    }

    [Fact]
    public void ATurnWithoutCardsOfThePlayerSubmitsAnEmptySelectionAtOnce()
    {
        _scope.Do(() => SelectionScope.Driver.OnUpdateCardInfos!(new Packet_CardInfo { TurnPhase = Packet_CardInfo.eTurnPhase.Update, Cards = [] }, []));
        _scope.Seconds(0.1);

        Assert.True(Hud.IsCardSelectionCompleted);
        Assert.Empty(Assert.Single(_scope.Selections).CardInfos!);
    }
}

/// <summary>The team a chosen cell is sent with: the screen shows the local player's side at the bottom, the room's teams are absolute.</summary>
public sealed class TargetTeamTests : IDisposable
{
    private readonly SelectionScope _scope = new(AllyTables());

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(true, BattleContentTables.Strike, eCellTeam.Enemy, eTeam.Enemy)]
    [InlineData(true, BattleContentTables.Sweep, eCellTeam.Player, eTeam.Player)]
    [InlineData(false, BattleContentTables.Strike, eCellTeam.Player, eTeam.Enemy)]
    [InlineData(false, BattleContentTables.Sweep, eCellTeam.Enemy, eTeam.Player)]
    public void ACellOnTheLocalSideIsTeamPlayerForTheMasterClientAndEnemyForTheOther(bool isMasterClient, int card, eCellTeam side, eTeam sent)
    {
        // The client's copy of the room seats the local player on the other team: it is then not the master client.
        if (!isMasterClient) _scope.Manager.BattleLogic!.GetPlayerData(SelectionScope.PlayerId)!.Team = eTeam.Enemy;
        Assert.Equal(isMasterClient, _scope.Manager.IsMasterClient);
        _scope.Pick(SelectionScope.IndexOf(card));
        _scope.Seconds(0.2);

        _scope.Do(() => SelectionScope.Hud.SelectTarget(SelectionScope.Cell(side, 1)));

        Assert.True(SelectionScope.Hud.Hand.SelectedCards.SelectMany(e => e.SelectedCards).Any(), $"{string.Join(",", SelectionScope.Overlay.GetAutoPilotTagetableLocatorInfo().Select(i => i.Locator.CellTeam + " " + i.Locator.Cell))}");
        var chosen = Assert.Single(SelectionScope.Hud.Hand.SelectedCards.SelectMany(e => e.SelectedCards));
        Assert.Equal((sent, 1), (chosen.TargetTeam, chosen.SelectedCell));
    }

    /// <summary>The battle tables with Sweep aimed at the caster's own side.</summary>
    private static Array[] AllyTables() =>
        [.. BattleContentTables.All.Select(table => table is SkillCardVariationMaster[] variations
            ? variations.Select(v => v.SkillCardVariationId == BattleContentTables.Sweep
                ? MasterData.MasterRows.Row<SkillCardVariationMaster>(v.SkillCardVariationId, ("BindSkillCardId", v.BindSkillCardId), ("Cost", v.Cost), ("SelectType", SelectType.AllyUnit))
                : v).ToArray()
            : table)];
}
