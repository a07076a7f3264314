/*
 * Drives the charge modal, where one NFT unit is used up to raise what another may still earn.
 * Most tests add the material units to the user's store, open the modal for the base unit and tap
 * through the icon's menu to the confirmation, reading texts, gauges and button states on the way.
 * One test goes through the unit detail and a prepared server answer to check the request sent and
 * the store afterwards. Materials have to be in the store before the modal opens, as the tests
 * expect its list to hold them from then on.
 */
using System.Numerics;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UnitDetail;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest;

namespace Quorin.Client.Tests.UnitGrowth;

/// <summary>
/// The charge of the fixture's NFT unit (1012, limit 2000, none earned) over further NFT units: a free
/// one, a genesis one, one on the market and one in team 2.
/// </summary>
public sealed class ChargeTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    private const long Free = 120;
    private const long Genesis = 121;
    private const long Listed = 122;
    private const long InTeam = 123;

    /// <summary>
    /// Gives the four materials different levels, which the sort test relies on: 10 in the team, 11
    /// listed, 12 free and 40 genesis. The team membership is set on the team and not in the unit's
    /// record.
    /// </summary>
    private void AddMaterials()
    {
        var store = UserDataManager.Ins;
        store.UnitList.List.AddRange([
            new UnitModel(Record(Free, 1012, 12, nft: true)),
            new UnitModel(Record(Genesis, 1013, 40, nft: true)),
            new UnitModel(Record(Listed, 1012, 11, nft: true, status: NftStatus.Listing)),
            new UnitModel(Record(InTeam, 1012, 10, nft: true))]);
        store.OutTeamList.GetTeam(2)!.AddTeamMember(InTeam, 8);
    }

    private QuorinChargeModalController OpenCharge(long baseId, Action? charged = null)
    {
        var modal = new QuorinChargeModalController();
        Do(() =>
        {
            // The parameter travels through the data manager under the Init key and not as an
            // argument of OpenModal, so it is set before the modal is opened.
            VlDataManager.SetData(QuorinChargeModalController.Key.Init, new QuorinChargeModalController.Parameter { UnitModel = Stored(baseId), ChargeCallback = charged });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(4);
        return modal;
    }

    /// <summary>
    /// Finds the button by the unit it shows at the moment. Buttons are recycled and may hold no
    /// unit, hence the null check; First throws when no button shows the unit.
    /// </summary>
    private UnitButtonComponentController Button(QuorinChargeModalController modal, long id) => modal.UnitButtons.First(b => b.UnitModel?.NftUnitId == id);

    [Fact]
    public void Only_other_nft_units_that_are_not_genesis_are_listed_and_those_in_a_team_or_on_sale_are_grey()
    {
        AddMaterials();

        var modal = OpenCharge(Nft);

        var listed = modal.ListData.ToDictionary(p => p.UnitModel!.NftUnitId, p => p.ForceGrayScale);
        // Neither the genesis unit nor the base itself may appear. Units that cannot be used now
        // are still listed, with the grey flag set.
        Assert.Equal(new Dictionary<long, bool> { [Free] = false, [Listed] = true, [InTeam] = true }, listed);
        Assert.Equal(("2000/2000", 1f), (modal.PrefabScript!.ChargeText!.text, modal.PrefabScript.ChargeGauge!.Value));
    }

    [Theory]
    [InlineData(Listed, false)]
    [InlineData(InTeam, false)]
    [InlineData(Free, true)]
    public void A_grey_material_s_menu_has_its_material_button_off_and_its_detail_on(long id, bool usable)
    {
        AddMaterials();
        var modal = OpenCharge(Nft);

        // A grey icon still answers a tap and opens the menu; only the material button inside it
        // is disabled.
        Tap(Button(modal, id).PrefabObj!);
        var menu = modal.ChargeMenu!;
        Assert.Equal(usable, menu.PrefabScript!.MaterialButton!.Interactable);

        Tap(menu.PrefabScript.DetailButton!.SceneObject);
        Assert.IsType<CharaDetailModalController>(TopModal);
        // Opening the detail also closes the menu, so it does not linger over the list.
        Assert.Null(modal.ChargeMenu);
    }

    [Fact]
    public void A_team_member_is_warned_about_before_the_confirmation_and_a_free_unit_is_not()
    {
        AddMaterials();
        var modal = OpenCharge(Nft);

        Tap(Button(modal, InTeam).PrefabObj!);
        // The material button is off for a team member, so a tap would not get through; the
        // callback is called directly to reach the warning.
        Do(() => modal.ChargeMenu!.Param!.MaterialCallback!());
        Host.StepFrames(3);
        var warning = Assert.IsType<QuorinChargeInDeckConfirmModalController>(TopModal);
        Tap(warning.PrefabScript!.YesButton!.SceneObject);
        RunUntil(() => TopModal is QuorinChargeConfirmModalController);
        // The confirmation is closed and given half a second to go away, so that the next tap
        // reaches the list and the final check cannot be met by the old confirmation.
        Do(() => VlSceneManager.CloseController(TopModal, true));
        Host.StepSeconds(0.5f);

        Tap(Button(modal, Free).PrefabObj!);
        Tap(modal.ChargeMenu!.PrefabScript!.MaterialButton!.SceneObject);
        Assert.IsType<QuorinChargeConfirmModalController>(TopModal);
    }

    [Theory]
    // Remaining and limit of the base, limit of the material: the count shown after, the over-gauge.
    [InlineData(2000, 2000, 2000, 4000, 1f)]
    [InlineData(500, 2000, 1000, 1500, 0.75f)]
    [InlineData(0, 0, 2000, 2000, 0f)]
    public void The_confirmation_adds_the_material_s_limit_to_what_the_base_may_still_earn(int remaining, int limit, int material, int next, float gauge)
    {
        // The sum is worked out here from the row's own numbers; the sum the modal shows is read
        // in the test that follows.
        Assert.Equal(next, remaining + material);
        // The gauge is the new count measured against the base's limit: 1500 of 2000 gives 0.75,
        // while 4000 of 2000 gives 1 and not 2. A limit of 0 gives 0, so there must be no division
        // by it.
        Assert.Equal(gauge, QuorinChargeConfirmModalController.GaugeValue(next, limit));
    }

    [Fact]
    public void A_base_at_full_allowance_shows_a_count_above_its_limit_and_a_full_over_gauge()
    {
        AddMaterials();
        var modal = OpenCharge(Nft);
        Tap(Button(modal, Free).PrefabObj!);
        Tap(modal.ChargeMenu!.PrefabScript!.MaterialButton!.SceneObject);

        var view = Assert.IsType<QuorinChargeConfirmModalController>(TopModal).PrefabScript!;

        // The base has 2000 left of 2000 and the material adds its limit of 2000, which makes
        // 4000, or 2000 over the limit. The count is not cut at the limit; only the gauge stops at
        // 1.
        Assert.Equal(("4000", "2000", "+2000", 1f), (view.BaseStatus.ChargeText!.text, view.BaseStatus.ChargeMaxText!.text, view.ChargeOverNumberText!.text, view.ChargeOverGauge!.Value));
        Assert.Equal(("2000", "12 / 32"), (view.MaterialStatus.ChargeText!.text, view.MaterialStatus.LvText!.text));
    }

    [Fact]
    public void A_decided_charge_sends_the_material_s_id_at_the_base_s_level_and_the_detail_shows_the_unit_after_it()
    {
        AddMaterials();
        // The detail offers the charge once the unit has earned something.
        var earned = Record(Nft, 1012, 30, nft: true);
        // With 500 earned of 2000 the base may still earn 1500.
        earned.GetToken = 500;
        Stored(Nft).UpdateData(earned);
        var updates = 0;
        var detail = OpenDetail(Stored(Nft), p => p.UpdateCallBack = () => updates++);
        var charged = Record(Nft, 1012, 30, nft: true);
        // The earned amount goes negative after the charge: 500 minus the material's 2000 is
        // -1500. What remains is then 2000 + 1500 = 3500, the figure expected at the end, so code
        // that reads this field must accept values below zero.
        charged.GetToken = -1500;
        // The answer is set before the taps that lead to the request. UseNftIds names the used-up
        // unit, which must be gone from the store afterwards.
        UnitAnswer = _ => new UpdateUnitResponse { UserNftUnitData = charged, UseNftIds = [Free] };
        Tap(detail.PrefabScript!.ChargeButton.Button!.SceneObject);
        var modal = Assert.IsType<QuorinChargeModalController>(TopModal);
        Tap(Button(modal, Free).PrefabObj!);
        Tap(modal.ChargeMenu!.PrefabScript!.MaterialButton!.SceneObject);
        var confirm = Assert.IsType<QuorinChargeConfirmModalController>(TopModal);

        Tap(confirm.PrefabScript!.DecideButton!.SceneObject);
        Do(() => confirm.CostPopup!.ConfirmButton(0));
        RunUntil(() => modal.PrefabObj == null);

        var request = Assert.Single(UnitRequests);
        // A charge is sent as a unit update with the level-up parameter filled in. Both levels are
        // 30, so the base's level does not change.
        Assert.Equal(((int)RequestFlg.TokenLimitRecovery, Nft, (short)30, (short)30), (request.RequestBf, request.NftUnitId, request.LvUpParam!.BeforeLevel, request.LvUpParam.AfterLevel));
        // The material is identified by its NFT id, carried in ExValue.
        Assert.Equal(Free, Assert.Single(request.LvUpParam.MaterialList!)!.ExValue);
        Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(Free));
        Assert.Equal((3500, 1), (detail.UnitModel!.TokenRemaining, updates));
    }

    [Fact]
    public void Near_the_right_edge_the_menu_opens_on_the_icon_s_left_with_the_arrows_swapped_and_a_drag_closes_it()
    {
        for (var i = 0; i < 3; i++) UserDataManager.Ins.UnitList.List.Add(new UnitModel(Record(130 + i, 1012, 20 - i, nft: true)));
        var modal = OpenCharge(Nft);
        // Recycled buttons that are not in use are inactive and are left out, so the first and
        // last entries are the leftmost and rightmost visible icons.
        var byX = modal.UnitButtons.Where(b => b.PrefabObj!.ActiveInHierarchy).OrderBy(b => b.RectTransform!.Position.X).ToList();

        Tap(byX[0].PrefabObj!);
        var left = modal.ChargeMenu!;
        Assert.Equal((false, true, false), (left.IsMirrored, left.PrefabScript!.ArrowRight!.SceneObject.ActiveSelf, left.PrefabScript.ArrowLeft!.SceneObject.ActiveSelf));
        Tap(byX[^1].PrefabObj!);
        var right = modal.ChargeMenu!;
        // On the right side the menu is mirrored, and the arrow changes with it so that exactly
        // one of the two is active.
        Assert.Equal((true, false, true), (right.IsMirrored, right.PrefabScript!.ArrowRight!.SceneObject.ActiveSelf, right.PrefabScript.ArrowLeft!.SceneObject.ActiveSelf));

        var from = UITestScreen.Centre(byX[0].PrefabObj!);
        Host.Input.PointerDown(from);
        Host.Step();
        // The pointer stays down and moves 12 units per frame, 96 in all, with a frame after each
        // move, so that the input is seen as a drag and not as a tap or a single jump.
        for (var i = 1; i <= 8; i++)
        {
            Host.Input.PointerMove(from + new Vector2(0f, 12f * i));
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();
        Assert.Null(modal.ChargeMenu);
    }

    [Fact]
    public void After_a_filter_that_leaves_nothing_the_sort_only_tells_so_until_units_come_back()
    {
        AddMaterials();
        var modal = OpenCharge(Nft);
        var sortText = modal.PrefabScript!.SortText!.text;

        Do(() => modal.ApplyFilter(new UnitListFilterModalController.UnitFilter([(999, true)], passiveAll: false)));
        Assert.Equal(UnitChangeModalController.NoResultsKey, Toast());
        // A filter without matches leaves the previous three units in the list; only the
        // IsEmptyFilterItems flag records that it found nothing.
        Assert.Equal(3, modal.ListData.Count);
        Do(modal.SortButton);
        Assert.Equal((sortText, true), (modal.PrefabScript.SortText.text, modal.IsEmptyFilterItems));

        Do(() => modal.ApplyFilter(new UnitListFilterModalController.UnitFilter()));
        Do(modal.SortButton);
        Assert.NotEqual(sortText, modal.PrefabScript.SortText.text);
        // The list now runs upwards by level: the team member at 10, the listed unit at 11 and the
        // free one at 12.
        Assert.Equal([10, 11, 12], modal.ListData.Select(p => p.UnitModel!.Level));
    }

    [Fact]
    public void Thirty_materials_are_shown_by_twenty_recycled_buttons()
    {
        for (var i = 0; i < 30; i++) UserDataManager.Ins.UnitList.List.Add(new UnitModel(Record(400 + i, 1012, 1 + i, nft: true)));

        var modal = OpenCharge(Nft);

        // The list data holds all 30 units while the button count stays at 20, so code that needs
        // every material must go through ListData and not UnitButtons.
        Assert.Equal((30, 20), (modal.ListData.Count, modal.UnitButtons.Count));
    }
}
