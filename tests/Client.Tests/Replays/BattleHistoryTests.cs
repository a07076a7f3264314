/*
 * Opens the battle history through the profile's history button against a loopback server and
 * checks what the rows draw. Each test builds records with Record and passes them to OpenHistory,
 * which puts them in _records, taps the button and waits for the row views. The server's answer
 * reads _records only when a request arrives, so the field has to be set before the tap. Rows are
 * pooled: UpdateDataByIndex binds a row to another record, which is how the tests stand in for
 * scrolling.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.UISystempublic;

namespace Quorin.Client.Tests.Replays;

/// <summary>The battle history as the profile's history button opens it from the server's answer: rows, marks, changes, times and reports.</summary>
public sealed class BattleHistoryTests : HomeModalTest
{
    private static readonly Color Win = Color.FromHex("#45C8FF");
    private static readonly Color Lose = Color.FromHex("#F94B4B");

    /// <summary>
    /// Null stands for an answer without a list, and an empty array for a list without battles;
    /// both have to lead to the empty view.
    /// </summary>
    private ProtoUserBattleHistoryData?[]? _records = [];

    public BattleHistoryTests(LoopbackApiServer server)
        : base(server) =>
        Server.Answer = request => Task.FromResult(new ApiResponse
        {
            // Each call its own answer: the history given to the report modal's ask for its reasons would replace the
            // stored records (and a report's mark) under the open list.
            ResList = [.. request.ReqList!.Select<IRequest?, IResponse>(ask => ask switch
            {
                BattleHistoryRequest => new BattleHistoryResponse { UserBattleHistoryList = _records },
                ReportFraudRequest => new ReportFraudResponse { ReasonList = [] },
                _ => throw new InvalidOperationException("Not a call of the battle history: " + ask),
            })],
        });

    /// <summary>
    /// The defaults make a won arena battle of +30 trophies that can still be reported. Id, name,
    /// user id and trophies carry the index, so record 35 is battle-35 against rival35, user 1035,
    /// with 535 trophies, and a wrong binding shows in the text.
    /// </summary>
    private static ProtoUserBattleHistoryData Record(int index, int status = 1, int change = 30, int type = 1, int result = 1, int report = 0) => new()
    {
        BattleId = "battle-" + index,
        BattleType = type,
        BattleStatus = status,
        ResultType = result,
        TargetUserId = 1000 + index,
        TargetName = "rival" + index,
        TargetTrophyCount = 500 + index,
        ReportStatus = report,
        BattleEndTime = new DateTime(2024, 3, 31, 15, 30, 0, DateTimeKind.Utc),
        ChangeTrophyCount = change,
    };

    /// <summary>
    /// Returns the open modal once its rows have views. All holds for a list without rows, so an
    /// empty history does not wait for views that never come.
    /// </summary>
    private BattleHistoryModalController OpenHistory(params ProtoUserBattleHistoryData?[]? records)
    {
        _records = records;
        // The rows' views are made from their template as the list is laid out, some frames after the modal's.
        OpenAndWait(ProfileModalController.OnHistoryButtonClicked,
            () => Open<BattleHistoryModalController>() is { PrefabScript: not null } modal && modal.Rows.All(row => row.PrefabScript is not null));
        Host.StepFrames(3);
        return Open<BattleHistoryModalController>()!;
    }

    private static BattleHistoryPanel Row(BattleHistoryModalController modal, int index = 0) => modal.Rows[index].PrefabScript!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyOrMissingHistoryShowsTheEmptyRootAndTheOkButtonAndNoRows(bool missing)
    {
        var modal = OpenHistory(missing ? null : []);
        var view = modal.PrefabScript!;

        Assert.Equal((true, false, true), (view.EmptyRoot!.ActiveSelf, view.ActiveRoot!.ActiveSelf, view.OkButton!.SceneObject.ActiveSelf));
        Assert.Empty(modal.Rows);
        // Single also proves that opening the history asks the server just once.
        Assert.Equal(2, Received<BattleHistoryRequest>().Single().RequestBf);
    }

    [Fact]
    public void AHundredRecordsMakeThirtyRowsThatReachTheLast()
    {
        var modal = OpenHistory([.. Enumerable.Range(0, 100).Select(i => Record(i))]);
        var row = modal.Rows[^1];

        // Thirty rows serve a hundred records, so the last row only reaches record 99 by being
        // bound to it again.
        Do(() => row.UpdateDataByIndex(99));

        Assert.Equal(BattleHistoryModalController.RowPoolSize, modal.Rows.Count);
        Assert.Equal((99, "rival99"), (row.Index, row.PrefabScript!._enemyPlayerName!.text));
        Assert.False(modal.PrefabScript!.OkButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Status 1 is a win, 2 a loss, and 0 and 3 count as no contest. Zero reads +0 in all three
    /// outcomes, a win's gain gets a plus, and a loss keeps the minus of its number. A change of 5
    /// without a contest stays unsigned.
    /// </summary>
    public static TheoryData<string, int, int, string, string> Changes => new()
    {
        { "won, no change", 1, 0, "+0", "win" },
        { "lost, no change", 2, 0, "+0", "lose" },
        { "lost twelve", 2, -12, "-12", "lose" },
        { "won fifteen", 1, 15, "+15", "win" },
        { "no contest", 0, 0, "+0", "neutral" },
        { "no contest with a change", 3, 5, "5", "neutral" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheTrophyChangeIsSignedAndColouredByTheOutcome(string kind, int status, int change, string text, string colour)
    {
        var modal = OpenHistory(Record(0, status, change));
        var label = Row(modal)._changeTrophyCount!;
        var expected = colour switch { "win" => Win, "lose" => Lose, _ => DialogLook.Ink };

        // Text and colour are compared as one pair inside Assert.True, because that overload can
        // name the failing case.
        Assert.True((text, expected) == (label.text, label.Label.Color), kind);
    }

    [Theory]
    [InlineData(1, BattleHistoryPanel.eResultType.Win)]
    [InlineData(2, BattleHistoryPanel.eResultType.Lose)]
    [InlineData(0, BattleHistoryPanel.eResultType.NoContest)]
    [InlineData(3, BattleHistoryPanel.eResultType.NoContest)]
    public void OneResultImageShowsForTheStatus(int status, BattleHistoryPanel.eResultType shown)
    {
        var row = Row(OpenHistory(Record(0, status)));

        // Builds one flag for each enum value and compares it with the images in order, so
        // _resultImages has to follow the order of eResultType. Status 3, for example, may light
        // only the NoContest image.
        Assert.Equal([.. Enum.GetValues<BattleHistoryPanel.eResultType>().Select(r => r == shown)], row._resultImages.Select(i => i!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(8, false, true, false)]
    [InlineData(3, false, false, false)]
    public void TheArenaShowsItsMarkAndTrophiesTheRoadItsMarkAlone(int type, bool arena, bool road, bool trophies)
    {
        var row = Row(OpenHistory(Record(0, type: type)));

        Assert.Equal((arena, road, trophies), (row._arenaObj!.ActiveSelf, row._fightingRoadObj!.ActiveSelf, row._trophyRoot!.ActiveSelf));
        // The trophy text is filled in for all three types; for types 8 and 3 only its root is
        // hidden.
        Assert.Equal("500", row._enemyTrophy!.text);
    }

    /// <summary>
    /// Label and message are chosen separately. In these rows the label follows status and result,
    /// while the message follows the report mark first: 3 gives the automatic report, 1 the
    /// player's own, and 0 falls back to the battle that cannot be reported. The third row shows
    /// both at work, with a label of one kind and a message of the other.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, "BATTLE_HISTORY_BUTTON_CAN_NOT_REPORT", "BATTLE_HISTORY_CAN_NOT_REPORT")]
    [InlineData(1, 1, 3, "BATTLE_HISTORY_BUTTON_ALLREADY_REPORT", "BATTLE_HISTORY_ALREADY_AUTO_REPORT")]
    [InlineData(2, 3, 3, "BATTLE_HISTORY_BUTTON_CAN_NOT_REPORT", "BATTLE_HISTORY_ALREADY_AUTO_REPORT")]
    [InlineData(1, 1, 1, "BATTLE_HISTORY_BUTTON_ALLREADY_REPORT", "BATTLE_HISTORY_ALREADY_REPORT")]
    public void ABattleNotToReportShowsTheOffButtonWhoseTapSaysWhy(int status, int result, int report, string label, string message)
    {
        var row = Row(OpenHistory(Record(0, status, result: result, report: report)));

        Assert.Equal((false, true), (row._reportButton!.SceneObject.ActiveSelf, row._reportOffButton!.SceneObject.ActiveSelf));
        Assert.Equal(label, row._reportOffButtonText!.text);
        Host.Tap(UITestScreen.Centre(row._reportOffButton.SceneObject));
        // The message modal opens some frames after the tap, so its text is read only once the
        // view is there.
        RunUntil(() => Open<MessageModalController>()?.PrefabScript?.Message is not null);
        Assert.Equal(message, Open<MessageModalController>()!.PrefabScript!.Message!.text);
    }

    [Fact]
    public void TheEndTimeShowsNineHoursLater()
    {
        // 15:30 plus nine hours passes midnight and the end of the month, giving 00:30 on 1 April.
        // This call passes a time without a kind and the row below one marked UTC; both have to
        // give the same text.
        Assert.Equal("2024/04/01 00:30", BattleHistoryPanel.FormatBattleTime(new DateTime(2024, 3, 31, 15, 30, 0)));
        Assert.Equal("2024/04/01 00:30", Row(OpenHistory(Record(0)))._battleTime!.text);
    }

    [Fact]
    public void AReportedBattleShowsTheOffButtonAtOnceAndAfterItsRowScrolledAwayAndBack()
    {
        var modal = OpenHistory([.. Enumerable.Range(0, 40).Select(i => Record(i))]);
        var row = modal.Rows[0];
        Host.Tap(UITestScreen.Centre(row.PrefabScript!._reportButton!.SceneObject));
        // The report modal asks for its reasons; their answer changes no record.
        RunUntil(() => Open<ReportModalController>()?.PrefabScript?.PlayerNameText?.text == "rival0");
        var report = Open<ReportModalController>()!.Param!;

        // Running the success callback directly takes the place of sending the report, so only its
        // effect on the row and the record is tested.
        Do(() => report.SuccessCallback!());
        Assert.Equal((false, true), (row.PrefabScript._reportButton.SceneObject.ActiveSelf, row.PrefabScript._reportOffButton!.SceneObject.ActiveSelf));
        // Record 35 is unreported, so the reused row has to bring the report button back instead
        // of keeping the state of record 0.
        Do(() => row.UpdateDataByIndex(35));
        Assert.True(row.PrefabScript._reportButton.SceneObject.ActiveSelf);
        // Back on record 0 the row can know of the report only from the stored record, whose
        // ReportStatus the last assertion expects to be 1.
        Do(() => row.UpdateDataByIndex(0));

        Assert.Equal((false, true), (row.PrefabScript._reportButton.SceneObject.ActiveSelf, row.PrefabScript._reportOffButton.SceneObject.ActiveSelf));
        Assert.Equal((1000L, "rival0", "battle-0", 1), (report.TargetUserId, report.TargetPlayerName, report.BattleID, (int)report.BattleType));
        Assert.Equal(1, UserDataManager.Ins.UserBattleHistoryList![0]!.ReportStatus);
    }
}
