/*
 * Checks what SceneMoveManager.Prepare returns for a mission's scene value and expression, and
 * what it leaves behind for the scene it enters. The results land in shared state: the selected
 * championship in ChampionshipManager, and start parameters in VlDataManager slots that the home
 * and shop screens use. That state outlives a test, so the constructor and TearDown both reset it.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Mission;

/// <summary>A mission's jump link: what each scene value leaves behind for its move, and the scene it enters.</summary>
public sealed class MissionJumpTests : HostedTest
{
    /// <summary>
    /// Gives the player one championship, 7, and selects none: no championship has the id 0, so
    /// Data is null until a jump selects one.
    /// </summary>
    public MissionJumpTests()
    {
        ChampionshipManager.Ins.DataList = [new ChampionshipModel(new ProtoChampionshipData { ChampionshipId = 7 })];
        ChampionshipManager.Ins.SetData(0);
        ClearHome();
    }

    /// <summary>
    /// Empties the list before selecting 0, so neither the championship nor a selection remains in
    /// the shared manager for later tests.
    /// </summary>
    protected override void TearDown()
    {
        ChampionshipManager.Ins.DataList = [];
        ChampionshipManager.Ins.SetData(0);
        ClearHome();
    }

    /// <summary>
    /// Columns are the scene, its expression, the scene entered and the championship selected
    /// afterwards. An unknown number still enters the scene, whereas an empty, non-numeric or
    /// missing expression enters none.
    /// </summary>
    public static TheoryData<MissionInfo.Scene, string?, SceneKey?, int?> Championships => new()
    {
        { MissionInfo.Scene.Championship, "7", SceneKey.Championship, 7 },
        // a championship the player does not have: the scene opens with none selected
        { MissionInfo.Scene.Championship, "8", SceneKey.Championship, null },
        { MissionInfo.Scene.Championship, "", null, null },
        { MissionInfo.Scene.Championship, "seven", null, null },
        { MissionInfo.Scene.Championship, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Championships))]
    public void AChampionshipJumpSelectsTheChampionshipItNamesAndDoesNothingWithoutANumber(MissionInfo.Scene scene, string? exp, SceneKey? entered, int? selected)
    {
        Assert.Equal(entered, SceneMoveManager.Prepare(scene, exp));
        Assert.Equal(selected, ChampionshipManager.Ins.Data?.ChampionshipId);
    }

    /// <summary>
    /// The flags tell which slot the jump fills: the first two leave the home screen's Init
    /// parameter, the third leaves the Mission one with the championship list marked to open.
    /// </summary>
    public static TheoryData<MissionInfo.Scene, bool, bool> HomeJumps => new()
    {
        { MissionInfo.Scene.HomeArena, true, false },
        { MissionInfo.Scene.MatchingRecruitment, true, false },
        { MissionInfo.Scene.ChampionshipList, false, true },
    };

    [Theory]
    [MemberData(nameof(HomeJumps))]
    public void TheHomeJumpsLeaveTheHomeScreenItsParameterOrTheChampionshipListToOpen(MissionInfo.Scene scene, bool parameter, bool listOpen)
    {
        Assert.Equal(SceneKey.HomeArena, SceneMoveManager.Prepare(scene, "ignored"));
        Assert.Equal(parameter, VlDataManager.GetData<HomeArenaViewController.Parameter?>(HomeArenaViewController.Key.Init, null) is not null);
        // An absent parameter reads as false, so the first two rows pass whether the slot is empty
        // or its flag is off.
        Assert.Equal(listOpen, VlDataManager.GetData<HomeArenaViewController.MissonParameter?>(HomeArenaViewController.Key.Mission, null)?.isChampionshipListOpen ?? false);
    }

    /// <summary>
    /// The expression is read as the tab's number and not its name: 4 gives Gacha while the word
    /// gacha gives None.
    /// </summary>
    [Theory]
    [InlineData("4", ShopViewController.Tab.Gacha)]
    [InlineData("gacha", ShopViewController.Tab.None)]
    [InlineData("", ShopViewController.Tab.None)]
    [InlineData(null, ShopViewController.Tab.None)]
    public void AShopJumpOpensTheTabItsExpressionNumbersAndNoTabWithoutANumber(string? exp, ShopViewController.Tab first)
    {
        Assert.Equal(SceneKey.Shop, SceneMoveManager.Prepare(MissionInfo.Scene.Shop, exp));
        // If no parameter were left this would be null, which differs from None, so the rows
        // without a number still require one.
        Assert.Equal(first, VlDataManager.GetData<ShopViewController.Parameter?>(ShopViewController.Key.Init, null)?.FirstTab);
    }

    /// <summary>
    /// Fixes both the names and the numbers of the slots; inserting or reordering a key would shift
    /// the later numbers and fail here.
    /// </summary>
    [Fact]
    public void TheHomeViewsSlotsAreNumberedAsTheJumpsAndTheResultScreensLeaveThem() =>
        Assert.Equal(["Init 0", "ArenaRankUp 1", "Reward 2", "Mission 3"], Enum.GetValues<HomeArenaViewController.Key>().Select(key => $"{key} {(int)key}"));

    /// <summary>
    /// Scene values without special handling are carried over by number, shown by 18, which is cast
    /// here and enters FightingRoad. None enters nothing.
    /// </summary>
    [Theory]
    [InlineData(MissionInfo.Scene.None, null)]
    [InlineData(MissionInfo.Scene.BattleDeck, SceneKey.BattleDeck)]
    [InlineData(MissionInfo.Scene.SceneChampionshipDeck, SceneKey.SceneChampionshipDeck)]
    [InlineData((MissionInfo.Scene)18, SceneKey.FightingRoad)]
    public void OtherValuesEnterTheSceneOfTheSameNumber(MissionInfo.Scene scene, SceneKey? entered) =>
        Assert.Equal(entered, SceneMoveManager.Prepare(scene, null));

    /// <summary>
    /// Empties the three slots the jumps write, so a parameter found afterwards was left by the
    /// jump under test.
    /// </summary>
    private static void ClearHome()
    {
        VlDataManager.RemoveData(HomeArenaViewController.Key.Init);
        VlDataManager.RemoveData(HomeArenaViewController.Key.Mission);
        VlDataManager.RemoveData(ShopViewController.Key.Init);
    }
}
