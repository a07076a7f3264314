/*
 * Tests the sort menu by tapping its two level buttons and the area beside its panel. Callbacks
 * given in the Parameter append to one shared list, so a single comparison checks both which
 * callback ran and in what order.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.UISystem.QuorinSortComponentController;

namespace Quorin.Client.Tests.Widgets;

public sealed class SortMenuTests : IDisposable
{
    private readonly WidgetScope _scope = new();
    private readonly List<string> _heard = [];

    public void Dispose()
    {
        VlDataManager.RemoveData(Key.Init);
        _scope.Dispose();
    }

    private QuorinSortComponent Menu(Parameter? param)
    {
        // With null nothing is stored under Key.Init, so the controller starts without callbacks.
        if (param is not null) VlDataManager.SetData(Key.Init, param);
        return _scope.Show(new QuorinSortComponentController()).PrefabScript!;
    }

    /// <summary>A point of the menu's full-screen close area away from its panel.</summary>
    private void TapBeside(QuorinSortComponent menu)
    {
        var area = UIGeometry.ScreenRect(menu.CloseArea!.SceneObject.RectTransform!);
        // Eight units in from the corner of the close area lies inside it but clear of the panel,
        // which would otherwise take the tap.
        _scope.Host.Tap(new Vector2(area.X + 8f, area.Y + 8f));
        _scope.Host.StepFrames(2);
    }

    [Fact]
    public void EachLevelButtonAsksForItsOrderAndATapBesideTheMenuAsksToClose()
    {
        var menu = Menu(new Parameter { SortCallback = order => _heard.Add(order.ToString()), CloseCallback = () => _heard.Add("close") });

        _scope.Tap(menu.LevelDescendingOrderButton!);
        _scope.Tap(menu.LevelAscendingOrderButton!);
        TapBeside(menu);

        // Exactly three entries also proves that no tap fired twice.
        Assert.Equal(["LevelDesc", "LevelAsc", "close"], _heard);
    }

    [Fact]
    public void WithoutAParameterEveryTapIsHarmless()
    {
        var menu = Menu(null);

        _scope.Tap(menu.LevelDescendingOrderButton!);
        TapBeside(menu);

        Assert.NotNull(menu.SceneObject);
    }
}
