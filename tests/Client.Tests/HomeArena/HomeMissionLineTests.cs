/*
 * Checks the mission lines and the level badge in the home view's left header, partly through
 * static helpers that build the line text and the gauge value. The constructor saves the user
 * status and gives the daily and season lines a plain mission, so a header from Show starts with
 * known texts. Tests then replace missions or status in the shared UserDataManager and read the
 * labels and buttons. Dispose puts the saved status back and overwrites the three missions with
 * blank ones.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The left header's mission lines: the title cut to fit beside the progress, the complete text and
/// buttons of each status, the beginner line in the season line's place until it is received, and
/// the user level badge.
/// </summary>
public sealed class HomeMissionLineTests : IDisposable
{
    private readonly ClockScope _clock = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["MISSION_HOME_ACHIEVEMENT_FORMAT_TEXT"] = "{0}/{1}",
        ["MISSION_HOME_DAILY_COMPLETE_TEXT"] = "daily done",
        ["TITLE_20"] = "Win twenty battles!!",
        ["TITLE_OTHER"] = "Open a chest",
    });

    /// <summary>
    /// The level test replaces the whole status object in the singleton, so the one found at the
    /// start is kept here and restored in Dispose.
    /// </summary>
    private readonly ProtoUserStatus _savedStatus;

    public HomeMissionLineTests()
    {
        _savedStatus = UserDataManager.Ins.Status.ProtoUserStatus;
        LocalDataManager.Restart();
        // The title "Open a chest" set here is what the received row of the daily test later
        // expects to find still on the line.
        SetMissions(new MissionInfo { TitleMessageKey = "TITLE_OTHER" }, new MissionInfo { TitleMessageKey = "TITLE_OTHER" }, null);
    }

    public void Dispose()
    {
        UserDataManager.Ins.Status.UpdateData(_savedStatus);
        SetMissions(new MissionInfo(), new MissionInfo(), new MissionInfo());
        VlDataManager.RemoveData(HeaderLeftComponentController.Key.Init);
        _scope.Dispose();
        LocalDataManager.Restart();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// A line has room for 18 characters, progress included and the dots not counted. "1/3" takes
    /// 3, so 15 of the title stay. "12345678/123456789" takes all 18, leaving no room, and then the
    /// progress is dropped and the title stays whole. A goal of 0 means no progress text.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Lines => new()
    {
        { "25 characters, no goal: cut to 18", "Open the chest of the day", 0, 0, "Open the chest of ..." },
        { "18 characters, no goal: whole", "Open the chest now", 0, 0, "Open the chest now" },
        { "20 characters and a 3-character progress: 15 kept", "Win twenty battles!!", 1, 3, "Win twenty batt...1/3" },
        { "short enough for both", "Win 3", 1, 3, "Win 31/3" },
        { "an 18-character progress: the title alone, uncut", "Win twenty battles!!", 12345678, 123456789, "Win twenty battles!!" },
    };

    /// <summary>
    /// The situation is passed as the assertion's message, so a failing row names itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void TheTitleIsCutSoThatItFitsBesideTheProgress(string situation, string title, int current, int required, string shown) =>
        _scope.OnEngine(() => Assert.True(shown == HomeMissionController.LineText(title, current, required), situation));

    /// <summary>
    /// The three flags are the button group, the go button and the receive button. Go needs an
    /// unfulfilled mission with a scene to go to; receive needs a receivable one. A received
    /// mission keeps the button group but shows neither button.
    /// </summary>
    public static TheoryData<string, MissionInfo?, string, bool, bool, bool> Statuses => new()
    {
        { "no daily mission", null, "daily done", false, false, false },
        { "unfulfilled, with a scene", Daily(MissionInfo.MissionStatus.Unfulfilled, MissionInfo.Scene.BattleDeck), "Win twenty batt...1/3", true, true, false },
        { "unfulfilled, nowhere to go", Daily(MissionInfo.MissionStatus.Unfulfilled, MissionInfo.Scene.None), "Win twenty batt...1/3", true, false, false },
        { "receivable", Daily(MissionInfo.MissionStatus.Receivable, MissionInfo.Scene.BattleDeck), "Win twenty batt...1/3", true, false, true },
        { "already received: the line keeps its text", Daily(MissionInfo.MissionStatus.AlreadyReceived, MissionInfo.Scene.BattleDeck), "Open a chest", true, false, false },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void TheDailyLineShowsTheTextAndButtonsOfItsMissionsStatus(string situation, MissionInfo? daily, string text, bool buttons, bool go, bool receive)
    {
        var header = Show();
        var line = header.PrefabScript!.HomeMissionController!;
        // The mission changes only after Show has drawn the constructor's one. That order matters
        // for the received row, whose "Open a chest" is the earlier text and not TITLE_20 of the
        // new mission.
        UserDataManager.Ins.MissionInfoList.HomeMission = daily;
        if (daily is null) UserDataManager.Ins.ResetHomeMissionInfo();

        _scope.OnEngine(header.UpdateMission);

        // The line has two labels, one for a mission's text and one for the complete text;
        // whichever is active is what the player sees.
        var shownText = line._contentMissionText!.SceneObject.ActiveSelf ? line._contentMissionText.text : line._completeMissionText!.text;
        Assert.True((text, buttons, go, receive) == (shownText, line._buttonPatent!.ActiveSelf,
            line._moveToSceneButton!.SceneObject.ActiveSelf, line._getRewardButton!.SceneObject.ActiveSelf), situation);
    }

    /// <summary>
    /// A missing beginner mission counts like a received one: both leave the place to the season
    /// line. Exactly one of the two lines is visible in each row.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData(MissionInfo.MissionStatus.Unfulfilled, false, true)]
    [InlineData(MissionInfo.MissionStatus.Receivable, false, true)]
    [InlineData(MissionInfo.MissionStatus.AlreadyReceived, true, false)]
    public void TheBeginnerLineTakesTheSeasonLinesPlaceUntilItIsReceived(MissionInfo.MissionStatus? beginner, bool seasonShown, bool beginnerShown)
    {
        var record = beginner is { } status ? new MissionInfo { MissionStatusId = (int)status, TitleMessageKey = "TITLE_OTHER" } : null;
        SetMissions(new MissionInfo { TitleMessageKey = "TITLE_OTHER" }, new MissionInfo { TitleMessageKey = "TITLE_OTHER" }, record);

        var view = Show().PrefabScript!;

        Assert.Equal((seasonShown, beginnerShown), (view.SeasonMissionController!.SceneObject.ActiveSelf, view.BeginnerMssionController!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// At rank 5 the gauge is (1250 - 1000) / 500 = 0.5. Rank 7 has no experience to the next rank
    /// (0), so its gauge is full at 1 and nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 1250, false, "", 0f)]
    [InlineData(true, 5, 1250, true, "5", 0.5f)]
    [InlineData(true, 7, 99999, true, "7", 1f)]
    public void TheUserLevelShowsTheLevelAndItsGaugeOnlyWhileLevelsAreOn(bool active, int rank, int exp, bool shown, string level, float gauge)
    {
        SystemSettings.IsUserRankActive = active;
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { Rank = rank, Exp = exp });
        List<Velloran.Quorin.MasterData.UserRankMaster> rows = [Rank(5, 1000, 500), Rank(6, 1500, 700), Rank(7, 2200, 0)];

        var badge = Show().PrefabScript!.UserLevel!;

        Assert.Equal(shown, badge.SceneObject.ActiveSelf);
        // With levels off the badge is hidden, so the row's text and gauge values are not
        // compared.
        if (!shown) return;
        Assert.Equal(level, badge.m_userLevelText!.text);
        // The gauge is worked out from the rows above by the static helper; the value drawn on the
        // badge itself is not read.
        Assert.Equal(gauge, UserLevelComponent.GaugeValue(rank, exp, rows), 3);
    }

    /// <summary>
    /// All daily rows share the 20-character title and a progress of 1/3, so their text differs by
    /// status alone.
    /// </summary>
    private static MissionInfo Daily(MissionInfo.MissionStatus status, MissionInfo.Scene scene) => new()
    {
        MissionStatusId = (int)status,
        SceneKey = (int)scene,
        TitleMessageKey = "TITLE_20",
        CurrentAchivementNum = 1,
        RequiredAchivementNum = 3,
    };

    private static Velloran.Quorin.MasterData.UserRankMaster Rank(int rank, int exp, int next) => new(rank, rank, exp, next, 0, 0, 0);

    /// <summary>
    /// The missions are assigned first and the three reset calls follow, so the resets work with
    /// the new records. A null argument stands for no mission of that kind.
    /// </summary>
    private static void SetMissions(MissionInfo? daily, MissionInfo? season, MissionInfo? beginner)
    {
        var store = UserDataManager.Ins;
        (store.MissionInfoList.HomeMission, store.MissionInfoList.SeasonMission, store.MissionInfoList.BeginnerMission) = (daily, season, beginner);
        store.ResetHomeMissionInfo();
        store.ResetSeasonMissionInfo();
        store.ResetBeginnerMissionInfo();
    }

    /// <summary>
    /// The whole home view is opened to reach its header, with the tutorial finished and the arena
    /// unlocked.
    /// </summary>
    private HeaderLeftComponentController Show()
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
        return _scope.Show(new HomeArenaViewController()).HeaderLeft!;
    }
}
