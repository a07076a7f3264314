using Quorin.Engine;
using Velloran.Quorin.Logic;
using static Quorin.Client.Tests.BattleHud.UnitHudScope;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The buff icon row of a HUD unit on the HUD's own template: which groups show, their numbers by rule, the pool and the loads.</summary>
public sealed class BuffIconTests : IDisposable
{
    private readonly UnitHudScope _scope = new();
    private readonly UnitParam _unit;

    public BuffIconTests()
    {
        _scope.Hud.SetTeam(eTeam.Player);
        _unit = _scope.Unit(1, eTeam.Player, 0);
    }

    private BattleUIHudBuffIconMgr Icons => _scope.Hud._controller!._buffIconMgr!;

    private BattleUiHudUnit Cell => _scope.Hud.HudUnits[0];

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void SevenGroupsWithIconsShowTheFiveOfHighestDisplayOrder()
    {
        Buffs(_unit, [.. Enumerable.Range(Plain, 7).Select(id => (id, 1, 2, id * 10, false))]);

        Cell.SetUnit(_unit);

        Assert.Equal([7, 6, 5, 4, 3], Cell._buff.Infos.Take(5).Select(i => i._buffStackMasterId));
        Assert.Equal(5, Cell._buff.Huds.Count);
        Assert.All(Cell._buff.Huds, icon => Assert.True(icon.SceneObject.ActiveSelf));
    }

    // Buff, strength, turns, unlimited: whether the icon shows, and which number (ordinary "n", kiko top band "top n", none "-").
    // Mended: an unlimited kiko level below 0 takes the first band's colour instead of failing the whole refresh.
    [Theory]
    [InlineData(Plain, 1, 2, false, "shown -")]
    [InlineData(Plain, 3, 2, false, "shown 3")]
    [InlineData(Stun, 1, 1, false, "shown 1")]
    [InlineData(Poison, 4, 1, false, "shown 4")]
    [InlineData(ManaLevel, 0, 1, false, "hidden")]
    [InlineData(ManaLevel, 1, 1, false, "shown 1")]
    [InlineData(KikoLevel, 9, 1, false, "shown top 9")]
    [InlineData(Plain, 0, 0, true, "shown -")]
    [InlineData(Plain, 0, 2, false, "hidden")]
    [InlineData(KikoLevel, -3, 0, true, "shown -")]
    public void AnIconShowsItsNumberByItsBuffsRule(int buff, int strength, int turns, bool unlimited, string shown)
    {
        Buffs(_unit, (buff, strength, turns, 1, unlimited));

        Cell.SetUnit(_unit);

        Assert.Equal(shown, Shown(Assert.Single(Cell._buff.Huds)));
    }

    [Fact]
    public void KikoSevenWithThreeBandColoursTakesTheThird()
    {
        Buffs(_unit, (KikoLevel, 7, 1, 1, false));

        Cell.SetUnit(_unit);

        var icon = Assert.Single(Cell._buff.Huds);
        Assert.Equal("shown 7", Shown(icon));
        Assert.Equal(Icons._kikoColors[2], icon._stackText!.Label.Color);
    }

    [Fact]
    public void ABuffWithoutAnIconNameNeverShowsEvenAlone()
    {
        Buffs(_unit, (NoIcon, 5, 2, 1, false));

        Cell.SetUnit(_unit);

        Assert.Empty(Cell._buff.Infos);
        Assert.Empty(Cell._buff.Huds);
    }

    // Mended: an icon back in the pool loses its force flag, so a plain buff of 0 after a Stun stays hidden.
    [Fact]
    public void APooledIconLosesItsForceFlagAndRefreshingMakesNoNewIcons()
    {
        Buffs(_unit, (Stun, 1, 1, 2, false), (Plain, 2, 2, 1, false));
        Cell.SetUnit(_unit);
        var made = Icons.SceneObject.Transform.ChildCount + Icons._usedFolder!.ChildCount + Cell._buff._folder!.ChildCount;

        Buffs(_unit, (Plain, 0, 2, 1, false), (Plain + 1, 2, 2, 1, false));
        Cell.SetUnit(_unit);

        Assert.Equal(["hidden", "shown 2"], Cell._buff.Huds.Select(Shown));
        Assert.Equal(made, Icons.SceneObject.Transform.ChildCount + Icons._usedFolder.ChildCount + Cell._buff._folder.ChildCount);
    }

    // Mended: a name that is not a plain file name never becomes an address.
    [Fact]
    public void EachIconNameLoadsOnceAndOnlyPlainNamesLoad()
    {
        Assert.Equal(["buff1", "buff2", "buff3", "buff4", "buff5", "buff6", "buff7", "guard", "kiko", "mana", "poison", "stun"], Icons._distributer.IconNames.Order(StringComparer.Ordinal));
        Assert.Contains(_scope.Errors, line => line.Contains("../bad", StringComparison.Ordinal));
    }

    private static string Shown(BattleUiHudBuffIcon icon)
    {
        if (!icon.SceneObject.ActiveSelf) return "hidden";
        if (icon._kikoMaxStackText!.SceneObject.ActiveSelf) return "shown top " + icon._kikoMaxStackText.text;
        return icon._stackObject!.ActiveSelf ? "shown " + icon._stackText!.text : "shown -";
    }
}
