/*
 * Walks the disassembly modal through its three states: the prize list, the confirmation and the
 * result. Most tests open it alone with callbacks that only record what was asked, so a request
 * stays unanswered until the test calls Done or Failed. The shared Open helper fills the recorded
 * requests and the count of end callbacks. The last test opens the modal from the unit detail
 * instead, where the real request, the store update and the closing of the detail are checked
 * together.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Client.Tests.UnitDetail;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using State = Velloran.Quorin.UISystem.QuorinDisassembleModalController.State;

namespace Quorin.Client.Tests.UnitGrowth;

/// <summary>
/// The disassembly over the unit detail fixture (gold limit 9000, 5000 held). The plain units' group 0
/// gives at level 29 two crystals and a ticket (both at priority 1, in table order) before 3000 gold, and
/// leaves out a row of no item and one of no count; at level 10 only such rows.
/// </summary>
public sealed class DisassembleTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// The rows are listed out of priority order, so the expected output proves the sorting. The
    /// row of group 1 matches level 29 and has the best priority, so it would show up first if the
    /// group were ignored.
    /// </summary>
    protected override Array[] ExtraRows() =>
    [
        Rows<UnitDisassembleMaster>(
            new { UnitDisassembleId = 1, GroupId = 0, Level = 29, ItemId = 3, ItemNum = 3000, Priority = 2 },
            new { UnitDisassembleId = 2, GroupId = 0, Level = 29, ItemId = Crystal, ItemNum = 2, Priority = 1 },
            new { UnitDisassembleId = 3, GroupId = 0, Level = 29, ItemId = 9, ItemNum = 1, Priority = 1 },
            new { UnitDisassembleId = 4, GroupId = 0, Level = 29, ItemId = 0, ItemNum = 5, Priority = 0 },
            new { UnitDisassembleId = 5, GroupId = 0, Level = 29, ItemId = Crystal, ItemNum = 0, Priority = 0 },
            new { UnitDisassembleId = 6, GroupId = 0, Level = 10, ItemId = 0, ItemNum = 4, Priority = 0 },
            new { UnitDisassembleId = 7, GroupId = 1, Level = 29, ItemId = 3, ItemNum = 99, Priority = 0 }),
    ];

    /// <summary>
    /// Keeps the callbacks of each request in the order sent. Nothing answers by itself: the test
    /// decides when and how a request ends, and the count shows how often one was sent.
    /// </summary>
    private readonly List<(Action? Done, Action? Failed)> _sent = [];

    private int _ends;

    private QuorinDisassembleModalController Open(UnitModel unit)
    {
        var modal = new QuorinDisassembleModalController();
        Do(() =>
        {
            VlDataManager.SetData(QuorinDisassembleModalController.Key.Init, new QuorinDisassembleModalController.Parameter
            {
                UnitModel = unit,
                DisassembleCallback = (done, failed) => _sent.Add((done, failed)),
                DisassembleEndCallback = () => _ends++,
            });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(3);
        return modal;
    }

    private void ToConfirm(QuorinDisassembleModalController modal) => Tap(modal.PrefabScript!.PrizeView.OkButton!.SceneObject);

    /// <summary>
    /// Writes the items as id×count in their given order, so comparing the strings checks the order
    /// as well as the contents.
    /// </summary>
    private static string Items(IEnumerable<ItemModel> items) => string.Join(",", items.Select(i => $"{i.ItemId}×{i.Num}"));

    /// <summary>
    /// Level 30 has no rows at all and level 10 has only a row that gives nothing; both end in an
    /// empty list, and the unit can still be disassembled.
    /// </summary>
    [Theory]
    [InlineData(29, "101×2,9×1,3×3000")]
    [InlineData(10, "")]
    [InlineData(30, "")]
    public void The_outputs_are_the_rows_of_the_level_that_give_something_by_priority(int level, string outputs)
    {
        Stored(Normal).UpdateData(Record(Normal, 1011, level));

        var modal = Open(Stored(Normal));

        Assert.Equal(outputs, Items(modal.Outputs));
        Assert.Equal(modal.Outputs.Count, modal.Icons.Count);
        Assert.Equal(State.Prize, modal.CurrentState);
        Tap(modal.PrefabScript!.PrizeView.OkButton!.SceneObject);
        Assert.Equal(State.Confirm, modal.CurrentState);
        Tap(modal.PrefabScript.ConfirmView.OkButton!.SceneObject);
        Assert.Single(_sent);
    }

    [Theory]
    [InlineData(Normal, false)]
    [InlineData(DeckTestKaede, true)]
    public void A_team_member_shows_the_team_text(long unit, bool inTeam)
    {
        var view = Open(Stored(unit)).PrefabScript!;

        // Exactly one of the two message roots is active, so the team text replaces the plain one.
        Assert.Equal((inTeam, !inTeam), (view.ConfirmView.DeckMessageRoot!.ActiveSelf, view.ConfirmView.MessageRoot!.ActiveSelf));
    }

    private const long DeckTestKaede = Quorin.Client.Tests.Deck.DeckTest.Kaede;

    /// <summary>
    /// The unit gives 3000 gold against a limit of 9000. Holding 6001 would make 9001 and warns;
    /// holding 6000 makes exactly 9000 and does not, so the limit itself is still allowed.
    /// </summary>
    [Theory]
    [InlineData(6001, true)]
    [InlineData(6000, false)]
    [InlineData(5000, false)]
    public void Gold_past_its_limit_shows_the_caution_with_the_limit_and_still_proceeds(int held, bool caution)
    {
        // The caution's text is registered with a placeholder for the limit, so the check for
        // "9,000" proves that the number was filled in with its thousands separator.
        MessageDictionary.MessageLookup["COMMON_GOLD_LIMIT_CONFIRMATION_DISASSEMBLE"] = new MessageMaster(1, "COMMON_GOLD_LIMIT_CONFIRMATION_DISASSEMBLE", "上限{0}", "Limit {0}", null, null, null, null);
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = held }]);

        var modal = Open(Stored(Normal));

        var text = modal.PrefabScript!.GoldExceedsCautionText!;
        Assert.Equal(caution, text.SceneObject.ActiveSelf);
        if (caution) Assert.Contains("9,000", text.text);
        ToConfirm(modal);
        Tap(modal.PrefabScript.ConfirmView.OkButton!.SceneObject);
        Assert.Single(_sent);
    }

    [Theory]
    [InlineData(State.Prize)]
    [InlineData(State.Confirm)]
    public void A_close_before_the_result_runs_no_end_callback(State state)
    {
        var modal = Open(Stored(Normal));
        // The state is set directly, so both cases start from the wanted page without taps.
        Do(() => modal.SetState(state));
        Host.StepFrames(2);

        Tap(modal.PrefabScript!.CloseButton!.SceneObject);
        RunUntil(() => modal.PrefabObj == null);

        Assert.Equal(0, _ends);
    }

    [Fact]
    public void The_modal_stays_while_its_request_is_out_shows_what_came_and_ends_once_after_closing()
    {
        var modal = Open(Stored(Normal));
        ToConfirm(modal);
        Tap(modal.PrefabScript!.ConfirmView.OkButton!.SceneObject);

        // While the request is out, cancelling must neither close the modal nor leave the page;
        // the half second gives a wrongly started close time to finish. A second OK must not send
        // again, or the unit would be disassembled twice.
        Tap(modal.PrefabScript.ConfirmView.CancelButton!.SceneObject);
        Host.StepSeconds(0.5f);
        Assert.NotNull(modal.PrefabObj);
        Tap(modal.PrefabScript.ConfirmView.OkButton.SceneObject);
        Assert.Single(_sent);

        Do(() =>
        {
            // The rewards are handed over in the data manager under the response handler's key and
            // must be there before Done runs, since Done leads to the result page that shows them.
            VlDataManager.SetData(Velloran.Quorin.Api.Main.UpdateUnitResponseHandler.Key.RewardUserItem, new List<ItemModel> { new(3, 100), new(Crystal, 1) });
            _sent[0].Done!();
        });
        Host.StepFrames(2);
        Assert.Equal(State.Result, modal.CurrentState);
        // The two rewards come on top of the three icons made for the prize page, so Icons counts
        // five.
        Assert.Equal(5, modal.Icons.Count);

        Tap(modal.PrefabScript.ResultView.OkButton!.SceneObject);
        // A second close during the first must not run the end callback again. The callback waits
        // for the modal to be gone, hence the 0 just below; the extra half second afterwards would
        // reveal a late second run.
        Do(modal.Close);
        Assert.Equal(0, _ends);
        RunUntil(() => modal.PrefabObj == null);
        Host.StepSeconds(0.5f);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_failed_request_stays_in_the_confirmation_which_can_be_sent_again()
    {
        var modal = Open(Stored(Normal));
        ToConfirm(modal);
        Tap(modal.PrefabScript!.ConfirmView.OkButton!.SceneObject);

        // A failure lifts the block on sending but keeps the page, so the next tap on OK sends a
        // second request.
        Do(() => _sent[0].Failed!());
        Tap(modal.PrefabScript.ConfirmView.OkButton.SceneObject);

        Assert.Equal((State.Confirm, 2), (modal.CurrentState, _sent.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_the_detail_the_disassembly_is_sent_and_the_detail_closes_after_the_result(bool byBackKey)
    {
        var store = UserDataManager.Ins.UnitList.List;
        for (var i = 1; i < 4; i++) store.Add(new UnitModel(Record(200 + i, 1011, 1)));
        var updates = 0;
        var detail = OpenDetail(Stored(Normal), p => p.UpdateCallBack = () => updates++);
        // UseNftIds carries the plain unit's own id too, and the store drops the unit because of
        // it.
        UnitAnswer = _ => new UpdateUnitResponse { UseNftIds = [Normal], RewardUserItem = [new ProtoUserItemData { ItemId = 3, Num = 3000 }] };
        Tap(detail.PrefabScript!.DisassemblyButton.Button!.SceneObject);
        var modal = Assert.IsType<QuorinDisassembleModalController>(TopModal);

        Tap(modal.PrefabScript!.PrizeView.OkButton!.SceneObject);
        Tap(modal.PrefabScript.ConfirmView.OkButton!.SceneObject);
        RunUntil(() => modal.CurrentState == State.Result);
        Assert.Equal((int)UpdateUnitRequest.RequestFlg.Disassemble, Assert.Single(UnitRequests).RequestBf);
        Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(Normal));
        // Both ways out of the result page, the back key and the OK button, must end alike: the
        // detail of the unit that no longer exists closes, and its update callback runs once.
        if (byBackKey)
        {
            // The screen manager takes its back-key probe from the UI setting on its next frame.
            VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
            Host.Step();
            ScreenGestures.PressBack(Host.Input, Host.Step);
        }
        else Tap(modal.PrefabScript.ResultView.OkButton!.SceneObject);

        RunUntil(() => detail.PrefabObj == null);
        Assert.Equal(1, updates);
    }
}
