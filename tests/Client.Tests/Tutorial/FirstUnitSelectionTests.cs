/*
 * Checks the starter units that Candidates builds from master data and the carousel that picks
 * three of them. The constructor fills the static master managers with six units and three special
 * card groups, and Dispose resets them. OpenCarousel passes the candidates in through
 * VlDataManager and collects what OnSelected hands back in _chosen, while the tests work the
 * carousel by tapping its view's buttons.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Modals;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Tutorial;

/// <summary>The first units' candidates and carousel over the free units of the six classes.</summary>
public sealed class FirstUnitSelectionTests : ModalTest, IDisposable
{
    /// <summary>
    /// One entry per OnSelected call, so Assert.Single also proves that the choice was handed on
    /// just once.
    /// </summary>
    private readonly List<UnitModel[]> _chosen = [];

    public FirstUnitSelectionTests()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // Class 1 becomes unit 101003 and class 6 becomes 106003. A unit's SpecialCardGroupId
        // matches a card row's GroupId, so class 1 has two rows, class 2 has one and the other
        // four have none.
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<UnitMaster>([.. Enumerable.Range(1, 6).Select(c => (object)new { UnitId = c * 1000 + 100003, UnitClass = (UnitClass)c, SpecialCardGroupId = c })])),
            MasterFixture.Body(Rows<SpecialCardGroupMaster>(
                new { SpecialCardGroupId = 11, GroupId = 1, SkillCardId = 1100 },
                new { SpecialCardGroupId = 12, GroupId = 1, SkillCardId = 1200 },
                new { SpecialCardGroupId = 21, GroupId = 2, SkillCardId = 2100 })));
    }

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface lands here first; the
    /// plain Dispose call then runs the base's own clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    [Fact]
    public void TheCandidatesAreTheFreeUnitsInClassOrderWithTheirLowestSpecialCardGroupsCard()
    {
        var units = TutorialSelectQuorinViewController.Candidates();

        Assert.Equal([UnitClass.Samurai, UnitClass.Breaker, UnitClass.Guardian, UnitClass.Psychic, UnitClass.Ninja, UnitClass.Grappler], units.Select(u => u.UnitClass));
        // Samurai has rows 11 and 12, and the lower id gives card 1100. A class with no row gets 0
        // rather than being left out.
        Assert.Equal([1100, 2100, 0, 0, 0, 0], units.Select(u => u.SpecialCardId));
    }

    [Fact]
    public void SwappingBackFromTheFirstPageShowsGrappler()
    {
        var carousel = OpenCarousel();

        Tap(carousel.PrefabScript!.RArrowBtn!.SceneObject);

        Assert.Equal((5, UnitClass.Grappler), (carousel.PageIndex, carousel.Shown!.UnitClass));
    }

    [Fact]
    public void TheThirdPickHandsTheChoiceOnAndTakingTheLastBackLeavesTwo()
    {
        var carousel = OpenCarousel();
        var view = carousel.PrefabScript!;

        for (var pick = 0; pick < 3; pick++)
        {
            Tap(view.SelectBtn!.SceneObject);
            // The left arrow moves forward from Samurai to Breaker to Guardian. There is no move
            // after the third pick, since that pick already hands the choice on.
            if (pick < 2) Tap(view.LArrowBtn!.SceneObject);
        }
        Assert.Equal([UnitClass.Samurai, UnitClass.Breaker, UnitClass.Guardian], Assert.Single(_chosen).Select(u => u.UnitClass));
        Assert.False(view.SelectBtn!.SceneObject.ActiveSelf);

        carousel.RemoveLastIfFull();

        Assert.Equal([UnitClass.Samurai, UnitClass.Breaker], carousel.Selected.Select(u => u.UnitClass));
        // Only the third place shows its empty marker again; the first two picks stay.
        Assert.Equal([false, false, true], view.SelectedEmptys.Select(e => e.ActiveSelf));
    }

    [Fact]
    public void RemovingTheFirstPickMovesTheOthersForwardAndAFrameRemovesTheUnitItNowShows()
    {
        var carousel = OpenCarousel();
        var view = carousel.PrefabScript!;
        Tap(view.SelectBtn!.SceneObject);
        Tap(view.LArrowBtn!.SceneObject);
        Tap(view.SelectBtn!.SceneObject);

        // Breaker slides into frame 0 once Samurai is gone, so the second tap on the same frame
        // must remove Breaker.
        Tap(view.SelectedFrames[0].SceneObject);
        Assert.Equal([UnitClass.Breaker], carousel.Selected.Select(u => u.UnitClass));
        Tap(view.SelectedFrames[0].SceneObject);

        Assert.Empty(carousel.Selected);
    }

    private QuorinSelectModalController OpenCarousel()
    {
        VlDataManager.SetData(QuorinSelectModalController.Key.Init, new QuorinSelectModalController.Parameter
        {
            UnitModels = [.. TutorialSelectQuorinViewController.Candidates()],
            OnSelected = units => _chosen.Add(units),
        });
        var carousel = new QuorinSelectModalController();
        Open(carousel);
        return carousel;
    }
}
