/*
 * Opens the free-battle windows, taps their buttons and checks which callbacks ran. The home
 * window is opened through SceneHomeArena with a close action that counts in _closed; the other
 * windows get their parameter through VlDataManager, which must be set before Open. Text entry and
 * opening run on the engine through OnEngine, and Settle lets windows finish opening or closing
 * before they are examined.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>The free-battle windows on the headless engine, tapped as a player taps them: the typed id's join and the close action.</summary>
public sealed class FreeBattleWindowTests : IDisposable
{
    private readonly WidgetScope _scope = new();
    private int _closed;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Five characters are a solo room id. Seven are a six-character room id and a seat mark:
    /// "ABC1233" gives room ABC123 with FreeClient3_2v2, and the mark X gives FreeClient1_2v2. Six
    /// characters name no seat, so nothing is joined.
    /// </summary>
    [Theory]
    [InlineData("AB12C", "AB12C", BattleType.FreeClient)]
    [InlineData("ABC123", null, null)]
    [InlineData("ABC1233", "ABC123", BattleType.FreeClient3_2v2)]
    [InlineData("ABC123X", "ABC123", BattleType.FreeClient1_2v2)]
    public void ATypedIdJoinsTheRoomAndSeatItNamesAndAnyOtherLengthKeepsJoinDisabled(string typed, string? roomId, BattleType? type)
    {
        var joined = new List<(string, BattleType)>();
        VlDataManager.SetData(ArenaFreeBattleModalController.Key.Init, new ArenaFreeBattleModalController.Parameter { OnJoinButtonClicked = (id, t) => joined.Add((id, t)) });
        var window = Open(new ArenaFreeBattleModalController());
        var view = window.PrefabScript!;
        Assert.True(view.JoinDisableButton!.SceneObject.ActiveSelf);
        _scope.OnEngine(() => view.BattleIDInputField!.Text = typed);
        Assert.Equal(roomId is null, view.JoinDisableButton.SceneObject.ActiveSelf);
        // The join button is tapped even while join is disabled, so the empty list shows that the
        // callback did not run.
        _scope.Tap(view.JoinButton!);
        Assert.Equal(roomId is null ? [] : [(roomId, type!.Value)], joined);
    }

    [Fact]
    public void CancellingTheHomeWindowRunsItsCloseActionOnceTheWindowHasGone()
    {
        var window = OpenHomeWindow();
        _scope.Tap(window.PrefabScript!.CancelButton!);
        _scope.Settle();
        Assert.Null(VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false));
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void RecruitingFromTheHomeWindowLeavesForTheMatchingSceneWithoutItsCloseAction()
    {
        var window = OpenHomeWindow();
        _scope.Tap(window.PrefabScript!.RecruitButton!);
        Assert.True(SceneUtil.IsMoveScene);
        // The pending move is cleared on the engine before settling, so the window's closing can
        // be checked without entering the matching scene.
        _scope.OnEngine(SceneUtil.ForceClearScene);
        _scope.Settle();
        Assert.Null(VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false));
        Assert.Equal(0, _closed);
    }

    [Fact]
    public void CancellingTheChampionshipWindowRunsItsCloseAction()
    {
        // The close action is passed in the parameter here, and the title given with it must reach
        // the championship label.
        VlDataManager.SetData(FreeBattleModalController.Key.Init, new FreeBattleModalController.Parameter { IsChampionship = true, Title = "Cup", OnClosed = () => _closed++ });
        var window = Open(new FreeBattleModalController());
        Assert.Equal("Cup", window.PrefabScript!.ChampionshipJoinTitleText!.Label.Text);
        _scope.Tap(window.PrefabScript.CancelButton!);
        _scope.Settle();
        Assert.Equal(1, _closed);
    }

    private ArenaFreeBattleModalController OpenHomeWindow()
    {
        _scope.OnEngine(() => SceneHomeArena.OpenFreeBattleWindow(() => _closed++));
        _scope.Settle();
        // The window is fetched from the modal layer once settled; throwing makes a failed opening
        // show here and not as a null in the calling test.
        return VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false) ?? throw new InvalidOperationException("No free-battle window.");
    }

    private T Open<T>(T window) where T : IVlPrefabController
    {
        _scope.OnEngine(() => VlSceneManager.OpenModal(window, null));
        _scope.Settle();
        return window;
    }
}
