using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>Selected cards discarded by an effect, on a real on-device arena battle at its first turn: the first ones of the unit go, special ones spared when asked.</summary>
public sealed class DiscardTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    private static BattleUI Hud => SelectionScope.Hud;

    private static BattleHand Hand => Hud.Hand;

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(true, "kept dropped kept")]
    [InlineData(false, "dropped dropped kept")]
    public void ADiscardOfTwoWithTheSpecialFirstSparesItWhenAskedAndCountsIt(bool ignoreSpecial, string expected)
    {
        // A unit with its special card and two of the dealt cards.
        var special = Hand.SpecialCards.First(s => Hand.SkillCards.Count(c => c.CardInfo.CasterUniqueId?.UniqueId == s.CardInfo.CasterUniqueId?.UniqueId) >= 2);
        var caster = BattleHudScene.Current.CasterState(special.CardInfo.CasterUniqueId)!;
        // These tests' content has no unit views; the caster gets one, as the game's units have.
        _scope.Do(() =>
        {
            var view = new Quorin.Engine.SceneObject("Caster").AddComponent<BattleUnit>();
            view.UnitParam = caster;
            SelectionScope.Driver.BattleUnits[caster.UniqueId!] = view;
        });
        var normals = Hand.SkillCards.Where(c => c.CardInfo.CasterUniqueId?.UniqueId == caster.UniqueId!.UniqueId).Take(2).ToList();
        var chosen = new[] { special, normals[0], normals[1] };
        foreach (var card in chosen)
        {
            Hand.SelectionCard(card);
            Hand.SelectTarget(eTeam.Enemy, 0);
        }

        _scope.Do(() => Hud.PopDiscardSelectedCardAnimation(caster.CurrentTeam, caster.CurrentCell!.Index, 2, ignoreSpecial));

        Assert.Equal(expected, string.Join(" ", chosen.Select(c => c.IsSelected ? "kept" : "dropped")));
    }
}
