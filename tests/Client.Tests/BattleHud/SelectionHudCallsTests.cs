using Quorin.Client.Tests.Battle;
using static Quorin.BattleTypes;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>What the card choice tells the HUD's other widgets: the menu's dimming, the mana about to be spent on the player's panel, and no taps after a network error.</summary>
public sealed class SelectionHudCallsTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    private static BattleUI Hud => SelectionScope.Hud;

    private static BattleUiTeamEnergy Energy => Hud.Status!._playerStatus!.Energy!;

    public void Dispose() => _scope.Dispose();

    /// <summary>The number of mana icons in the about-to-be-spent look.</summary>
    private static int Spent() => Energy.Icons.Count(icon => icon._energyLoss!.ActiveSelf);

    private void Aim(int cardId)
    {
        _scope.Pick(SelectionScope.IndexOf(cardId));
        _scope.Seconds(0.2);
        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
        _scope.Seconds(0.2);
    }

    [Fact]
    public void APickDimsTheMenuAndEachAimedCardsCostShowsAsManaAboutToBeSpentUntilItIsTakenBack()
    {
        _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Strike));
        _scope.Seconds(0.2);
        Assert.True(Hud._menu!._dimDown!.IsDimDown);
        Assert.Equal(0, Spent());

        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
        _scope.Seconds(0.2);
        var strike = Hud.Hand.GetTotalMana();
        Assert.False(Hud._menu._dimDown.IsDimDown);
        Assert.True(strike > 0);
        Assert.Equal(strike, Spent());

        // A pick dropped outside every cell leaves the aimed card's cost.
        _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Sweep));
        _scope.Seconds(0.2);
        _scope.TapOutside();
        Assert.Equal(strike, Spent());

        Aim(BattleContentTables.Sweep);
        Assert.Equal(Hud.Hand.GetTotalMana(), Spent());
        Assert.True(Spent() > strike);

        foreach (var card in Hud.Hand.SelectedCards.SelectMany(e => e.SelectedCards).ToList()) _scope.Do(() => Hud.RemoveUnitOrderSelectedCard(card));
        Assert.Equal(0, Spent());
    }

    [Fact]
    public void AfterANetworkErrorFieldTapsAreIgnored()
    {
        _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Strike));
        _scope.Seconds(0.2);
        _scope.Do(() => SelectionScope.Driver.OnNetworkError!.Invoke());

        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
        _scope.TapOutside();

        Assert.Equal(0, Hud.Hand.GetTargetCount());
        Assert.NotNull(Hud.Hand.TargetSelectionCard);
    }
}
