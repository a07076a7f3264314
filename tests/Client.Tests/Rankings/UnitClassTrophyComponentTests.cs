/*
 * Puts trophy records into the shared ArenaManager, shows the trophy component in a WidgetScope
 * and compares the text it draws. The constructor stores the records and Dispose replaces them
 * with an empty list, since the manager is reached through a shared instance. Show hands over the
 * unit class through VlDataManager, so the parameter has to be stored before the component is
 * shown.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Rankings;

/// <summary>The trophy count of one unit class on its plate, for a player of 1,499 Samurai and 1,500 Breaker trophies.</summary>
public sealed class UnitClassTrophyComponentTests : IDisposable
{
    private readonly WidgetScope _scope = new();

    public UnitClassTrophyComponentTests() => Trophies(
        new ProtoUnitClassTrophyData { UnitClass = (int)UnitClass.Samurai, TrophyNum = 1499 },
        new ProtoUnitClassTrophyData { UnitClass = (int)UnitClass.Breaker, TrophyNum = 1500 });

    public void Dispose()
    {
        Trophies();
        VlDataManager.RemoveData(UnitClassTrophyComponentController.Key.Init);
        _scope.Dispose();
    }

    /// <summary>
    /// Guardian has no record and reads 0, while None shows the sum: 1,499 + 1,500 = 2,999.
    /// </summary>
    [Theory]
    [InlineData(UnitClass.Samurai, "1,499")]
    [InlineData(UnitClass.Guardian, "0")]
    [InlineData(UnitClass.None, "2,999")]
    public void TheComponentShowsItsClasssCountOrForNoClassTheTotal(UnitClass unitClass, string shown)
    {
        var component = Show(unitClass);

        Assert.Equal(shown, Text(component));
    }

    [Fact]
    public void NewDataShowsAnotherClassAndTheParameterGoesWithTheComponent()
    {
        var component = Show(UnitClass.Samurai);
        Assert.Same(component.PrefabObj, component.Parent);

        // The living component gets a second parameter, so its text has to change without another
        // Show.
        _scope.OnEngine(() => component.UpdateData(new UnitClassTrophyComponentController.Parameter(UnitClass.Breaker)));
        Assert.Equal("1,500", Text(component));

        // Destroying also has to clear the stored parameter, or a later reader of the key would
        // find the old class.
        _scope.OnEngine(() => component.Destroy(true));
        _scope.Settle();
        Assert.Null(VlDataManager.GetData<UnitClassTrophyComponentController.Parameter?>(UnitClassTrophyComponentController.Key.Init, null));
    }

    private UnitClassTrophyComponentController Show(UnitClass unitClass)
    {
        VlDataManager.SetData(UnitClassTrophyComponentController.Key.Init, new UnitClassTrophyComponentController.Parameter(unitClass));
        return _scope.Show(new UnitClassTrophyComponentController());
    }

    /// <summary>
    /// A component without a view gives null, so the comparison fails instead of throwing.
    /// </summary>
    private static string? Text(UnitClassTrophyComponentController component) => component.PrefabScript?._unitClassTrophy?._trophyText?.text;

    private static void Trophies(params ProtoUnitClassTrophyData[] list) =>
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { UnitClassTrophyList = list } });
}
