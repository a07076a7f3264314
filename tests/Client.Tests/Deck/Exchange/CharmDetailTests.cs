/*
 * Opens the charm detail over a charm in the player's store and checks which actions it offers and
 * how it follows a rarity change, a lock and a tap made during a request. Hold stores the charm;
 * OpenDetail hands it over through VlDataManager, opens the modal and waits for the preview
 * request that opening sends. Tests then tap or call the modal and poll IsConnecting to learn when
 * an answer has been handled. The in-flight test opens the modal by hand, because OpenDetail would
 * wait for an answer that the gate holds back.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck.Exchange;

/// <summary>The charm detail: what it offers by the charm and by where it was opened, the rarity-up, and the lock.</summary>
public sealed class CharmDetailTests(LoopbackApiServer server) : ExchangeTest(server)
{
    /// <summary>
    /// The id of the charm under test; further charms count up from it, as 901, 902 and 903.
    /// </summary>
    private const long Held = 900;
    /// <summary>
    /// An initial holder that rules the rarity update out, where 0 does not.
    /// </summary>
    private const long OtherPlayer = 777;

    /// <summary>
    /// The first row is the base case and the others vary the charm, its state or the opener. In
    /// every row the lock is offered exactly when burning is, so a deck opener, burning switched
    /// off or an unburnable charm takes both away and leaves the rarity-up.
    /// </summary>
    public static TheoryData<string, int, NftStatus, int, bool, bool, (bool RarityUp, bool Burn, bool Lock)> Offers => new()
    {
        { "a rare charm", 46, NftStatus.Open, 0, false, true, (true, true, true) },
        { "a legendary charm", 45, NftStatus.Open, 0, false, true, (false, true, true) },
        { "a charm on display", 46, NftStatus.Listing, 8, false, true, (false, false, false) },
        { "from a deck", 46, NftStatus.Open, 0, true, true, (true, false, false) },
        { "with burning switched off", 46, NftStatus.Open, 0, false, false, (true, false, false) },
        { "a charm that cannot be burnt", 47, NftStatus.Open, 0, false, true, (true, false, false) },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_rarity_up_burn_and_lock_are_offered_by_the_charm_and_the_opener(string why, int master, NftStatus status, int lockBit, bool isDeck, bool burnActive,
        (bool RarityUp, bool Burn, bool Lock) shown)
    {
        SystemSettings.SystemBurnActive = burnActive;
        var view = OpenDetail(Hold(master, status), d => (d.LockBit, d.IsDeck) = ((EquipButtonComponentController.LockBitFlg)lockBit, isDeck)).PrefabScript!;
        // Locked and unlocked have a button each, so the lock counts as offered when either is
        // visible.
        var lockShown = view.LockExeStatusButton!.SceneObject.ActiveSelf || view.LockingStatusButton!.SceneObject.ActiveSelf;

        // Comparing the tuples inside Assert.True lets the row's description appear as the failure
        // message.
        Assert.True((view.RarityUpButton!.SceneObject.ActiveSelf, view.BurnButton!.IsShown, lockShown) == shown, why);
        Assert.Equal(master == 47, view.CannotBeDisassembledObj!.ActiveSelf);
        Assert.Equal(lockBit == 8, view.ExhibitDisplay!.ActiveSelf);
    }

    /// <summary>
    /// This check is narrower than the button in the detail: charm 47 is refused here, although its
    /// detail shows the rarity-up button.
    /// </summary>
    public static TheoryData<int, long, bool> Updates => new()
    {
        { 46, 0, true },
        { 45, 0, false },
        { 47, 0, false },
        { 48, 0, false },
        { 46, OtherPlayer, false },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void The_rarity_update_is_for_sellable_first_held_charms_from_rare_to_below_legendary(int master, long firstHolder, bool offered)
    {
        var charm = new CharmModel(new ProtoUserNftCharmData { NftCharmId = Held, CharmId = master, InitialHolderUserId = firstHolder });

        Assert.Equal(offered, CharmDetailModalController.IsRarityUpdateValid(charm));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void Three_feedable_charms_open_the_rarity_up_and_fewer_tell_how_many_are_missing(int others, bool opens)
    {
        var charm = Hold(46, NftStatus.Open);
        // The extra charms use the same master 46 as the shown one, which does not count towards
        // the three needed.
        UserDataManager.Ins.CharmList.List.AddRange(Enumerable.Range(1, others).Select(i => new CharmModel(new ProtoUserNftCharmData { NftCharmId = Held + i, CharmId = 46 })));
        var modal = OpenDetail(charm, null);

        Do(modal.OpenRarityUpModal);
        Host.StepFrames(3);

        Assert.Equal(opens, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is EquipRarityupModalController);
        var lookup = MessageKeyText.Lookup;
        // Replaces one message with a bare template so that the three inserted values can be read:
        // with one other charm the text is 3, then 3 - 1 = 2 missing, then the name. Other keys
        // still go to the real lookup. The services are shared static state, so the finally block
        // has to put the lookup back.
        GameServices.Install(GameServices.Current with { MessageText = key => key == CharmDetailModalController.NotEnoughKey ? "{0}|{1}|{2}" : lookup(key) });
        try
        {
            Assert.Equal($"3|{3 - others}|{charm.Name}", CharmDetailModalController.NotEnoughText(others, charm));
        }
        finally
        {
            GameServices.Install(GameServices.Current with { MessageText = lookup });
        }
    }

    [Fact]
    public void A_rarity_change_shows_the_new_charm_highlighted_and_reports_it_once()
    {
        var updates = 0;
        var modal = OpenDetail(Hold(48, NftStatus.Open), d => d.UpdateCallBack = () => updates++);
        var view = modal.PrefabScript!;
        Assert.Equal(Quorin.Engine.Color.White, view.RarityText!.Label.Color);

        // The new model keeps the charm's id and changes its master from 48 to 46, as a rarity-up
        // of the same charm would.
        var risen = new CharmModel(new ProtoUserNftCharmData { NftCharmId = Held, CharmId = 46 });
        Do(() => modal.RarityChanged(risen));

        Assert.Same(risen, modal.Param!.CharmModel);
        Assert.Equal((view.HighLightColor, 1), (view.RarityText.Label.Color, updates));
    }

    [Fact]
    public void A_failed_lock_shows_the_stored_state_again()
    {
        var modal = OpenDetail(Hold(46, NftStatus.Open), null);
        var view = modal.PrefabScript!;
        // Set once the detail is open, so that the refusal meets the lock request and not the
        // opening preview.
        Refuse = true;

        var calls = Server.Calls.Count;

        Tap(view.LockExeStatusButton!.SceneObject);
        // Waiting for IsConnecting alone could end before the lock request has started, so the
        // call count must also have risen past the one taken after opening.
        RunUntil(() => Server.Calls.Count > calls && !modal.IsConnecting);

        Assert.False(modal.IsLockedCharm);
        Assert.True(view.LockExeStatusButton.SceneObject.ActiveSelf);
        Assert.False(view.LockingStatusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lock_whose_charm_left_the_store_keeps_the_shown_charm()
    {
        var charm = Hold(46, NftStatus.Open);
        var modal = OpenDetail(charm, null);
        // The modal still holds the model after it leaves the store. With no stored charm to show
        // once the lock is answered, it must keep this one and still mark it as locked.
        UserDataManager.Ins.CharmList.List.Remove(charm);

        Tap(modal.PrefabScript!.LockExeStatusButton!.SceneObject);
        RunUntil(() => !modal.IsConnecting);

        Assert.Same(charm, modal.Param!.CharmModel);
        Assert.True(modal.IsLockedCharm);
        Assert.True(modal.PrefabScript.LockingStatusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lock_tapped_while_the_opening_preview_is_in_flight_is_ignored()
    {
        Gate = new TaskCompletionSource();
        var before = Server.Calls.Count;
        var modal = new CharmDetailModalController();
        Do(() =>
        {
            VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter { CharmModel = Hold(46, NftStatus.Open), IsShowLevelUpButton = true });
            VlSceneManager.OpenModal(modal, null);
        });
        // Both conditions are needed: the preview has to be in flight, and the prefab loaded so
        // that there is a button to click.
        RunUntil(() => modal is { IsConnecting: true, PrefabScript: not null });
        var view = modal.PrefabScript!;

        Do(() => view.LockExeStatusButton!.SendClickListener(false));

        Assert.Equal((false, true, false), (modal.IsLockedCharm, view.LockExeStatusButton!.SceneObject.ActiveSelf, view.LockingStatusButton!.SceneObject.ActiveSelf));
        Gate.SetResult();
        RunUntil(() => !modal.IsConnecting);
        // Gives a lock request that was merely postponed time to go out before the requests are
        // counted.
        Host.StepFrames(5);
        // Leaves out the calls made before opening; the preview must be the only charm request
        // left, which proves that the tap sent nothing.
        var asked = Server.Calls.Skip(before).SelectMany(call => call.Request.ReqList!).OfType<UpdateCharmRequest>().Select(r => r.RequestBf);
        Assert.Equal([(int)UpdateCharmRequest.RequestFlg.RarityUpView], asked);
        Assert.False(modal.IsLockedCharm);
    }

    /// <summary>
    /// The returned model is the very instance in the store, so a test can later remove it by
    /// reference.
    /// </summary>
    private static CharmModel Hold(int master, NftStatus status)
    {
        var charm = new CharmModel(new ProtoUserNftCharmData { NftCharmId = Held, CharmId = master, Status = (int)status });
        UserDataManager.Ins.CharmList.List.Add(charm);
        return charm;
    }

    private CharmDetailModalController OpenDetail(CharmModel charm, Action<CharmDetailModalController.Parameter>? change)
    {
        var parameter = new CharmDetailModalController.Parameter { CharmModel = charm, IsShowLevelUpButton = true };
        // Adjustments must be made before the modal opens, since the parameter is handed over as
        // its initial data.
        change?.Invoke(parameter);
        var modal = new CharmDetailModalController();
        Do(() =>
        {
            VlDataManager.SetData(CharmDetailModalController.Key.Init, parameter);
            VlSceneManager.OpenModal(modal, null);
        });
        // The rarity-up preview asked for at opening has answered.
        RunUntil(() => !modal.IsConnecting);
        return modal;
    }
}
