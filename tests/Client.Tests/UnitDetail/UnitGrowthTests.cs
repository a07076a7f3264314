/*
 * Drives the growth actions of the unit detail from the tap to the request and the modal that
 * follows. A typical test puts units or balances into UserDataManager, sets UnitAnswer to what the
 * server will reply, opens the detail, taps a button and confirms or declines through CostPopup.
 * RunUntil then steps until the next modal is on top, and UnitRequests shows what was sent.
 * UnitAnswer and the stored data must be in place before the tap that uses them. A few tests call
 * the static helpers for rows, requests and texts directly, without a modal.
 */
using Quorin.Client.Tests.Api;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.UnitDetail;

/// <summary>The growth actions of the unit detail: the level-up's rows and request, the minimums of disassembly and inheritance, the shortage messages, and the re-roll of a slot whose draw waits.</summary>
public sealed class UnitGrowthTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    // The earn-up's token costs count only for tokens the master data knows.
    protected override Array[] ExtraRows() => [Rows<FungibleTokenMaster>(new { FungibleTokenId = 1 }, new { FungibleTokenId = 2 })];

    [Theory]
    // Next level, the rows' items and counts, and the item each row names in its request.
    [InlineData(30, "3×100 | 101×2", "3,101")]
    [InlineData(31, "101×3+901×1", "901")]
    public void Below_the_EX_start_each_item_is_a_row_and_from_it_one_row_pays_two(int next, string rows, string named)
    {
        // Growth row of group 1 for the level to be reached, not for the current one: 30 is the
        // last level below the EX start and 31 the first from it on.
        var row = MasterDataManager.GetUnitLevelGrowthMaster(1, next, false)!;

        var made = CharaDetailModalController.LevelUpRows(row, null);

        // Each row is written as item×count, and a second item is added after a plus sign only
        // when ItemId2 is not 0. Level 30 gives two rows, 3×100 and 101×2, as a choice; level 31
        // gives one row that pays 101×3 and 901×1 together.
        Assert.Equal(rows, string.Join(" | ", made.Select(r => r.Row.ItemId2 == 0 ? $"{r.Row.ItemId1}×{r.Row.Cost1}" : $"{r.Row.ItemId1}×{r.Row.Cost1}+{r.Row.ItemId2}×{r.Row.Cost2}")));
        // ItemId is the item the request will name. In a row that pays two items it is the second
        // one, so level 31 names 901 and not 101.
        Assert.Equal(named, string.Join(",", made.Select(r => r.ItemId)));
    }

    /// <summary>
    /// Only 3, 101 and 901 have a type of their own here; the other ids, 5 and 77, fall to Unknown
    /// and do not throw.
    /// </summary>
    [Theory]
    [InlineData(3, UnitLevelUpItemType.Gold)]
    [InlineData(101, UnitLevelUpItemType.ClassGrowthItem)]
    [InlineData(901, UnitLevelUpItemType.ClassGrowthItemEx)]
    [InlineData(5, UnitLevelUpItemType.Unknown)]
    [InlineData(77, UnitLevelUpItemType.Unknown)]
    public void The_level_up_names_the_type_of_the_item_paid(int itemId, UnitLevelUpItemType type)
    {
        var request = UnitUpdateRequestGroup.CreateLevelUpParameter(Stored(Normal), itemId);

        // The levels come from the unit and not from the item: the stored unit is at 29, so each
        // row asks for 29 to 30.
        Assert.Equal((type, (short)29, (short)30), (request.UseUnitLevelUpItemType, request.LevelUpParam!.BeforeLevel, request.LevelUpParam.AfterLevel));
    }

    [Fact]
    public void A_confirmed_level_up_shows_the_result_from_the_copy_taken_when_the_popup_opened()
    {
        var updates = 0;
        var modal = OpenDetail(Stored(Normal), p => p.UpdateCallBack = () => updates++);
        // The answer must be set before the confirmation sends the request. It returns the same
        // unit at level 30.
        UnitAnswer = _ => new UpdateUnitResponse { UserNftUnitData = Record(Normal, 1011, 30) };

        Tap(modal.PrefabScript!.LevelUpButton.Button!.SceneObject);
        var popup = modal.CostPopup!;
        // The index picks the row of the pop-up. Row 0 pays item 3 and row 1 pays item 101, which
        // is why the request below carries ClassGrowthItem.
        Do(() => popup.ConfirmButton(1));
        RunUntil(() => TopModal is QuorinLevelupModalController);

        var request = Assert.Single(UnitRequests);
        Assert.Equal(((int)RequestFlg.LevelUp, UnitLevelUpItemType.ClassGrowthItem, (short)29), (request.RequestBf, request.UseUnitLevelUpItemType, request.LvUpParam!.BeforeLevel));
        var result = ((QuorinLevelupModalController)TopModal!).Param!;
        // The base still reads 29 while the detail's own model is at 30 by now. Without a copy
        // taken earlier, the result could end up comparing the updated unit with itself and show
        // no gain.
        Assert.Equal((29, 30), (result.BaseUnitModel!.Level, result.ResultUnitModel!.Level));
        // The detail has taken over the new level, and the opener's callback has run exactly once.
        Assert.Equal((30, 1), (modal.UnitModel!.Level, updates));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void Disassembly_needs_four_normal_units(int normalUnits, bool refused)
    {
        var store = UserDataManager.Ins.UnitList.List;
        var shown = Stored(Normal);
        // All other units that can be disassembled are removed, so that the count depends on this
        // test alone. The shown unit is kept, because the detail is opened on it.
        store.RemoveAll(u => u.Rarity.IsDisassemble() && u != shown);
        // The loop starts at 1 because the shown unit counts too: for 4 it adds the ids 201 to
        // 203, and for 3 only 201 and 202.
        for (var i = 1; i < normalUnits; i++) store.Add(new UnitModel(Record(200 + i, 1011, 1)));
        var view = OpenDetail(shown).PrefabScript!;

        Tap(view.DisassemblyButton.Button!.SceneObject);

        // Both outcomes are checked in both rows: a refusal gives the toast and no modal, and an
        // allowed tap gives the modal without that toast.
        Assert.Equal(refused, Toast() == "ERROR_DISASSEMBLE_MIN_UNIT");
        Assert.Equal(!refused, TopModal is QuorinDisassembleModalController);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void Inheritance_needs_four_units_of_any_rarity(int units, bool refused)
    {
        var store = UserDataManager.Ins.UnitList.List;
        var shown = Stored(Nft);
        // Here the whole list is emptied except for the shown unit, since rarity plays no part in
        // this minimum. The loop below then fills it up to the wanted number, the shown unit
        // included.
        store.RemoveAll(u => u != shown);
        for (var i = 1; i < units; i++) store.Add(new UnitModel(Record(200 + i, 1012, 1, nft: true)));
        var view = OpenDetail(shown).PrefabScript!;

        Tap(view.InheritanceButton.Button!.SceneObject);

        Assert.Equal(refused, Toast() == "ERROR_INHERITANCE_MIN_UNIT");
        Assert.Equal(!refused, TopModal is InheritanceMaterialQuorinListModalController);
    }

    /// <summary>
    /// The columns are the row's name, earn or special, the unit's level, whether the cost is
    /// short, and the message. Level 3 is too low and level 30 is enough, so the rows cover cost,
    /// level and both for each action.
    /// </summary>
    public static TheoryData<string, bool, int, bool, string> Shortages => new()
    {
        // Under the arena lock the cost pop-up hands the real cost flags to the detail, which says what is short.
        { "earn: tokens short", true, 30, true, "EARNUP_SHORTAGE_ITEM_MESSAGE" },
        { "earn: tokens and level short", true, 3, true, "EARNUP_SHORTAGE_ITEM_LEVEL_MESSAGE" },
        { "earn: level short", true, 3, false, "EARNUP_SHORTAGE_LEVEL_MESSAGE" },
        { "special: gold short", false, 30, true, "SPECIALUP_SHORTAGE_ITEM_MESSAGE" },
        { "special: gold and level short", false, 3, true, "SPECIALUP_SHORTAGE_ITEM_LEVEL_MESSAGE" },
        { "special: level short", false, 3, false, "SPECIALUP_SHORTAGE_LEVEL_MESSAGE" },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void A_shortage_in_the_earn_or_special_pop_up_says_what_is_short(string why, bool earn, int level, bool costShort, string message)
    {
        ArenaLock(true);
        var unit = new UnitModel(Record(160, 1012, level, nft: true));
        UserDataManager.Ins.UnitList.List.Add(unit);
        // The balance is lowered only in the rows with a short cost: 5 tokens for the earn-up, 500
        // of item 3 for the special level-up. In the other rows it stays as the set-up left it,
        // and only the level is short.
        if (costShort && earn) UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = (int)FungibleTokenId.UtToken, Num = 5m, Type = 3 }]);
        if (costShort && !earn) UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 500 }]);
        var modal = OpenDetail(unit);
        var view = modal.PrefabScript!;

        // The disabled look opens the cost pop-up here, and the pop-up's shortage button leads to
        // the message.
        Tap((earn ? view.EarnUpButton : view.SpecialLevelUpButton).Disable!);
        var popup = modal.CostPopup!;
        Do(() => popup.ShortageButton(0));

        Assert.True(Toast() == message, why);
        // A shortage has to be caught before anything is sent to the server.
        Assert.Empty(UnitRequests);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_slot_that_costs_nothing_asks_for_its_draw_again_and_opens_the_choice_with_two_candidates(int candidates, bool opens)
    {
        // The second slot costs 0, which marks the draw that still waits. The first one costs 20,
        // so the flow has to pick the free slot by itself.
        var unit = new UnitModel(Record(140, 1011, 10, rerollCosts: [20m, 0m]));
        UserDataManager.Ins.UnitList.List.Add(unit);
        UnitAnswer = _ => new UpdateUnitResponse
        {
            CandidatePassiveIds = [.. Enumerable.Range(0, candidates).Select(i => new ProtoUserNftPassiveSkillData { PassiveSkillId = 62, ParameterLv = 1 + i })],
        };
        var modal = OpenDetail(unit);

        Tap(modal.PrefabScript!.PassiveRerollButton.Button!.SceneObject);
        // Two candidates bring the home request and then the choice; one ends the flow with the re-roll's answer.
        RunUntil(() => opens ? TopModal is ReRollPassiveSkillGetSelectModalController : Server.Calls.Count >= 1 && !modal.IsConnecting);
        // Extra frames give a modal that should not open the time to appear, so that the negative
        // checks below mean something.
        Host.StepFrames(2);

        var request = Assert.Single(UnitRequests);
        // The request names passive 61, the one to be replaced, and not 62, the id of the
        // candidates in the answer.
        Assert.Equal(((int)RequestFlg.PassiveReroll, 61), (request.RequestBf, request.RerollParam!.ChangePassiveId));
        Assert.Equal(opens, TopModal is ReRollPassiveSkillGetSelectModalController);
        // The list for choosing a slot is skipped, because the free slot already settles which one
        // is drawn.
        Assert.False(TopModal is ReRollPassiveSkillSelectModalController);
    }

    [Fact]
    public void A_confirmed_earn_up_opens_the_result_whose_first_tap_skips_the_intro_and_the_second_closes_it()
    {
        var updates = 0;
        var modal = OpenDetail(Stored(Nft), p => p.UpdateCallBack = () => updates++);
        // The record the server will return: earn level 2 and an earn of 150, against level 1 and
        // 120 before.
        var after = Record(Nft, 1012, 30, nft: true);
        after.EarnLevel = 2;
        after.Earn = 150;
        UnitAnswer = _ => new UpdateUnitResponse { UserNftUnitData = after };

        Tap(modal.PrefabScript!.EarnUpButton.Button!.SceneObject);
        var popup = modal.CostPopup!;
        Do(() => popup.ConfirmButton(0));
        RunUntil(() => TopModal is EarnLevelupModalController);
        Host.StepFrames(2);

        var request = Assert.Single(UnitRequests);
        Assert.Equal(((int)RequestFlg.EarnUp, (short)1, (short)2), (request.RequestBf, request.LvUpParam!.BeforeLevel, request.LvUpParam.AfterLevel));
        var result = (EarnLevelupModalController)TopModal!;
        var view = result.PrefabScript!;
        // The gain is the difference of the two earns, 150 − 120 = 30, written with its sign.
        Assert.Equal(("1", "2", "150", "+30", 1), (view.LvNumberText!.text, view.LvNumberAfterText!.text, view.EarnUpView.NumberText!.text, view.EarnUpView.UpNumberText!.text, updates));
        // A local function, so that each check below reads the animator's current state anew.
        string? State() => view.Animator!.Layers[0].CurrentStateName;
        Assert.Equal(ResultAnimation.FadeInState, State());

        Tap(view.OkButton!.SceneObject);
        // The first tap jumps from the fade-in straight to the loop, and the figure is visible at
        // once. The modal stays open.
        Assert.Equal((ResultAnimation.LoopState, true), (State(), result.Figure!.PrefabObj!.ActiveSelf));

        Tap(view.OkButton.SceneObject);
        // The second tap starts the fade-out and hides the figure immediately; the prefab object
        // goes only later, hence the wait below.
        Assert.Equal((ResultAnimation.FadeOutState, false), (State(), result.Figure.PrefabObj!.ActiveSelf));
        RunUntil(() => result.PrefabObj == null);
    }

    [Fact]
    public void The_earn_result_shows_the_earn_after_and_its_gain()
    {
        var before = new UnitModel(Record(150, 1012, 10, nft: true));
        var afterRecord = Record(150, 1012, 10, nft: true);
        afterRecord.EarnLevel = 2;
        afterRecord.Earn = 150;

        // Texts works on the two models alone, so no modal or server answer is needed.
        var (shown, result) = EarnLevelupModalController.Texts(before, new UnitModel(afterRecord));

        Assert.Equal(("1", "2", "150", "+30"), (shown.Level, result.Level, result.Earn, result.Gain));
        // With the same unit on both sides the gain is zero and still carries a plus sign.
        Assert.Equal("+0", EarnLevelupModalController.Texts(before, before).After.Gain);
    }
}
