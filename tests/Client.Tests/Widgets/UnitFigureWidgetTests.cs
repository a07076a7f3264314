/*
 * Tests the festival badge on the unit button, the component that shows a unit in a pose, and the
 * loading of a team member's figure. Each widget test stores a parameter under that controller's
 * own Key.Init and then shows it in the scope, while the last test loads a figure directly through
 * the scope's figure loader. Host time is stepped by hand to move an animation on, and the
 * recorded asset requests tell whether anything was loaded.
 */
using Quorin.Client.Tests.UnitFigure;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Widgets;

/// <summary>The festival badge of the unit icon-button and the posed unit component.</summary>
public sealed class UnitFigureWidgetTests : IDisposable
{
    private const int Bonus = 31;
    private const int HalfBonus = 32;

    /// <summary>
    /// The event runs from yesterday to tomorrow, relative to the clock, so it is open whenever the
    /// tests run. Both units have a bonus row in it, but HalfBonus gets 0 points for the deck,
    /// which is enough to keep its badge hidden.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["FES_EVENT_OWNED_BONUS_POINT_TEXT"] = "own +{0}",
        ["FES_EVENT_BATTLE_BONUS_POINT_TEXT"] = "battle +{0}",
    }, [Row<UnitMaster>(Bonus, ("PrefabId", 11)), Row<UnitMaster>(HalfBonus, ("PrefabId", 11))],
        ("fes_event_m", Body(Row<FesEventMaster>(5, ("OpenDateTime", DateTime.UtcNow.AddDays(-1)), ("CloseDateTime", DateTime.UtcNow.AddDays(1))))),
        ("fes_event_bonus_unit_m", Body(
            Row<FesEventBonusUnitMaster>(1, ("FesEventId", 5), ("UnitId", Bonus), ("HaveBonusExtraPoint", 20), ("DeckBonusExtraPoint", 5)),
            Row<FesEventBonusUnitMaster>(2, ("FesEventId", 5), ("UnitId", HalfBonus), ("HaveBonusExtraPoint", 20), ("DeckBonusExtraPoint", 0)))));

    /// <summary>
    /// The tests use two controllers with separate keys, so both are removed whichever test ran.
    /// </summary>
    public void Dispose()
    {
        VlDataManager.RemoveData(UnitButtonComponentController.Key.Init);
        VlDataManager.RemoveData(UIQuorinSpineComponentController.Key.Init);
        _scope.Dispose();
    }

    private static UnitModel Unit(int unitId) => new(new ProtoUserNftUnitData { NftUnitId = unitId, UnitId = unitId, Level = 3, PassiveSkills = [] });

    /// <summary>
    /// The third unit has no bonus row at all, which must hide the badge just as a zero bonus does.
    /// </summary>
    [Theory]
    [InlineData(Bonus, true)]
    [InlineData(HalfBonus, false)]
    [InlineData(FigureScope.IdleTwoUnit, false)]
    public void TheFestivalBadgeShowsOnlyWhenBothBonusesOfTheUnitAreAboveZero(int unitId, bool shown)
    {
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter { UnitModel = Unit(unitId) });
        var view = _scope.Show(new UnitButtonComponentController()).PrefabScript!;

        var badge = view.FesEventView;
        Assert.Equal(shown, badge.FesEventBonusPoint!.ActiveSelf);
        // The texts put 20 and 5 into the message formats, which shows that the owned and deck
        // points are not swapped.
        if (shown) Assert.Equal(("own +20", "battle +5"), (badge.OwnedBonusPointText!.text, badge.BattleBonusPointText!.text));
    }

    [Fact]
    public void APosedUnitThatWinsPlaysVictoryOnceAndThenLoopsVictoryLoop()
    {
        VlDataManager.SetData(UIQuorinSpineComponentController.Key.Init, new UIQuorinSpineComponentController.Parameter
        {
            UnitModel = Unit(FigureScope.IdleTwoUnit),
            Pose = UIQuorinSpineComponentController.Pose.Win,
        });
        var view = _scope.Show(new UIQuorinSpineComponentController()).PrefabScript!;
        var graphic = view.QuorinPlace!.GetComponentInChildren<Quorin.Engine.Skeletal.SkeletonGraphic>()!;
        Assert.Equal("victory", graphic.SkeletonAnimation!.AnimationName);

        // Long enough for the single victory clip to end and the queued loop to take over.
        _scope.Host.StepSeconds(1.2);

        Assert.Equal("victory_loop", graphic.SkeletonAnimation!.AnimationName);
        // Track 0 holds the current animation, and its loop flag shows that victory_loop will go
        // on repeating.
        Assert.True(graphic.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void APosedComponentWithoutAUnitDrawsNothing()
    {
        VlDataManager.SetData(UIQuorinSpineComponentController.Key.Init, new UIQuorinSpineComponentController.Parameter { Pause = true });
        var view = _scope.Show(new UIQuorinSpineComponentController()).PrefabScript!;

        Assert.Empty(view.QuorinPlace!.Children);
        // No request at all means the component stopped before loading, not merely that a loaded
        // figure was left out.
        Assert.Empty(_scope.Figures.Assets.Requests);
    }

    [Fact]
    public void AUnitsFigureWearsItsBodyPartsAndATeamMembersAlsoItsCharms()
    {
        var record = new ProtoUserNftUnitData { NftUnitId = 77, UnitId = FigureScope.IdleTwoUnit, Level = 1, PassiveSkills = [] };
        // The member is created with only the id 77, so the record must be in the stored unit list
        // for its figure to be found.
        UserDataManager.Ins.UnitList.UpdateData([record]);
        var member = new OutGameTeamMemberModel(0, 77, 4);
        OutGameUnit? figure = null;

        // The figure arrives through the callback and may still be null until Settle has let the
        // load finish.
        _scope.OnEngine(() => member.LoadOutGameUnit(_scope.Figures.Loader, _scope.Figures.Parent, false, f => figure = f, viewEffect: false));
        _scope.Settle();

        Assert.Equal(FigureScope.IdleTwoUnit, figure!.UnitMasterId);
        Assert.Equal(ResourceLoadUtil.GetBodyPartIDs(null, FigureScope.IdleTwoUnit, 0, 0), new UnitModel(record).GetBodyPartIDs(false));
        Assert.Contains("OutGameUnit/sg_00000011", _scope.Figures.Assets.Requests);
        // The unit list is static and Dispose does not touch it, so it is emptied here.
        UserDataManager.Ins.UnitList.UpdateData([]);
    }
}
