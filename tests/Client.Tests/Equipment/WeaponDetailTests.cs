/*
 * Opens the weapon detail modal over the loopback API server and checks which buttons, notes and
 * pop-ups it shows and which requests it sends. A test puts weapons into the player's holdings,
 * opens the modal through Open, acts by a tap or a direct call, then steps frames or waits until
 * the modal is no longer connecting. Burn tests first go through OpenBurnConfirmation, then read
 * Burns for what reached the server and _burnUpdates for the opener's callback. Settings such as
 * the burn switch and the arena lock are set before the modal is opened, while Refuse is set after
 * it, so that only the step under test is turned down.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Equipment;

/// <summary>The weapon detail: what it offers by the weapon and by where it was opened, its notes, and the rarity-up's material count.</summary>
public sealed class WeaponDetailTests(LoopbackApiServer server) : EquipmentTest(server)
{
    /// <summary>
    /// Id of the weapon the modal is opened on. Extra copies take Held + 1 and upwards, so their
    /// ids never collide with it.
    /// </summary>
    private const long Held = 900;

    /// <summary>
    /// Runs of the opener's UpdateCallBack. OpenBurnConfirmation is what wires it up, so it stays 0
    /// in tests that open the modal another way.
    /// </summary>
    private int _burnUpdates;

    /// <summary>
    /// The first row is the base case, where all three are offered; the rows below it vary the
    /// weapon or the opener and give the tuple expected then. The market row changes two inputs
    /// together, the status and the lock bits.
    /// </summary>
    public static TheoryData<string, int, NftStatus, int, bool, bool, ChampionshipDeckType, (bool RarityUp, bool Burn, bool Lock)> Offers => new()
    {
        { "a rare weapon", 63, NftStatus.Open, 0, true, false, ChampionshipDeckType.None, (true, true, true) },
        { "a legendary weapon", 65, NftStatus.Open, 0, true, false, ChampionshipDeckType.None, (false, true, true) },
        { "without the level-up flag", 63, NftStatus.Open, 0, false, false, ChampionshipDeckType.None, (false, true, true) },
        { "a battle pass reward", 63, NftStatus.Open, 0, true, true, ChampionshipDeckType.None, (false, true, false) },
        { "a weapon on the market", 63, NftStatus.Listing, 8, true, false, ChampionshipDeckType.None, (false, false, false) },
        { "an arena championship deck", 63, NftStatus.Open, 0, true, false, ChampionshipDeckType.Arena, (true, true, false) },
    };

    /// <summary>
    /// The three offers are judged separately: the legendary row loses only the rarity-up, the
    /// arena row only the lock, and the battle pass row keeps nothing but the burn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void The_rarity_up_burn_and_lock_are_offered_by_the_weapon_and_the_opener(string why, int master, NftStatus status, int lockBit, bool levelUp, bool battlePass,
        ChampionshipDeckType deck, (bool RarityUp, bool Burn, bool Lock) shown)
    {
        // Burning is switched on before the modal opens, so a hidden burn button can be put down
        // to the row's weapon or opener and not to the setting.
        SystemSettings.SystemBurnActive = true;
        var view = Open(HoldWeapon(Held, master, status), p =>
        {
            (p.LockBit, p.IsShowLevelUpButton, p.ChampionshipDeckType) = ((EquipButtonComponentController.LockBitFlg)lockBit, levelUp, deck);
            // The presence of this object is what marks a battle pass reward, so the other rows
            // leave the property untouched.
            if (battlePass) p.BattlePassLevelupParameter = new BattlePassLevelupParameter();
        }).PrefabScript!;
        // Locked and unlocked weapons have a button each, so either one being active counts as the
        // lock being offered.
        var lockShown = view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf;

        // The three flags are compared as one tuple so that the row's name is printed whichever of
        // them is wrong.
        Assert.True((view.RarityUpButton!.SceneObject.ActiveSelf, view.BurnButton!.IsShown, lockShown) == shown, why);
        Assert.Equal(deck != ChampionshipDeckType.None, view.ChampionshipText!.SceneObject.ActiveSelf);
        // A burn the opener allows moves to the lone place without the rarity-up button beside it.
        var burnAllowed = !battlePass && deck == ChampionshipDeckType.None;
        // The place depends on the opener and the rarity-up, not on whether the burn is visible.
        // The market row hides the burn button yet still expects it at the lone X, since its
        // opener allows burning; the battle pass row shows the button but expects it at its usual
        // place.
        Assert.Equal(burnAllowed && !shown.RarityUp, view.BurnButton.RectTransform!.LocalPosition.X == WeaponDetailModalController.LoneBurnButtonX);
    }

    /// <summary>
    /// Visibility and interactability are separate here: the same weapon 63 that offers a rarity-up
    /// elsewhere still shows the button under the arena lock, but with Interactable off.
    /// </summary>
    [Fact]
    public void In_arena_lock_mode_the_rarity_up_button_shows_but_takes_no_tap()
    {
        ArenaLock(true);
        var view = Open(HoldWeapon(Held, 63), null).PrefabScript!;

        Assert.True(view.RarityUpButton!.SceneObject.ActiveSelf);
        Assert.False(view.RarityUpButton.Interactable);
    }

    /// <summary>
    /// Both weapons get the note that they cannot be burnt; only 66 also gets the market object and
    /// the extra sentence.
    /// </summary>
    [Theory]
    [InlineData(66, true)]
    [InlineData(67, false)]
    public void A_weapon_that_cannot_be_burnt_says_so_adding_the_market_note_from_rare_up(int master, bool withAddition)
    {
        SystemSettings.SystemBurnActive = true;
        var view = Open(HoldWeapon(Held, master), null).PrefabScript!;

        Assert.True(view.CannotBeDisassembledObj!.ActiveSelf);
        Assert.Equal(withAddition, view.CanNotBeExhibitedObj!.ActiveSelf);
        var addition = withAddition ? MessageKeyText.Get("CAN_NOT_BE_DISASEEMBILED_TEXT_ADD_EXHIBITED") : "";
        // The addition is an argument of the main message, so a single label covers both cases and
        // the expected text has to be built by the same Format call.
        Assert.Equal(MessageKeyText.Format("CAN_NOT_BE_DISASEEMBILED_TEXT", addition), view.CannotBeDisassembledText!.Label.Text);
        // A weapon that cannot be burnt offers neither of the two lock buttons, even though the
        // opener set no restriction.
        Assert.False(view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The weapon being raised does not count as its own material. That leaves Held + 1 and the
    /// player's other copy, two of the three needed.
    /// </summary>
    [Fact]
    public void Two_feedable_weapons_open_no_rarity_up_and_name_the_one_missing()
    {
        var weapon = HoldWeapon(Held, 61);
        HoldWeapon(Held + 1, 61);
        HoldWeapon(Held + 2, 61, locked: true);
        var modal = Open(weapon, null);

        // The method is called directly instead of through a tap, which takes the button and the
        // choice pop-up out of the test.
        Do(modal.OpenRarityUpModal);
        Host.StepFrames(3);

        // The detail still being on top proves that no rarity-up modal was opened over it; the
        // message checked at the end is the pop text.
        Assert.Same(modal, TopModal);
        // 201 is the player's other Iron arm: two can be fed, the locked one cannot.
        Assert.Equal(["3", "1", weapon.Name], WeaponDetailModalController.NotEnoughArguments(2, weapon));
        Assert.NotNull(PopText);
    }

    /// <summary>
    /// The modal must fall back to the state before the tap: the weapon reads as unlocked and the
    /// button that was tapped is on show again.
    /// </summary>
    [Fact]
    public void A_failed_lock_shows_the_stored_state_again()
    {
        var modal = Open(HoldWeapon(Held, 63), null);
        var view = modal.PrefabScript!;
        // Refusal starts after Open has returned, so whatever the modal requests while opening
        // still succeeds.
        Refuse = true;

        Tap(view.UnLockStatusButton!.SceneObject);
        // The state is read once the reply is in; before that the button could show a state that
        // the server has yet to settle.
        RunUntil(() => !modal.IsConnecting);

        Assert.False(modal.IsLockedWeapon);
        Assert.True(view.UnLockStatusButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_information_button_shows_the_series_overview()
    {
        var weapon = HoldWeapon(Held, 63);
        var modal = Open(weapon, null);

        Tap(modal.PrefabScript!.InfoButton!.SceneObject);
        Host.StepFrames(3);

        var info = Assert.IsType<CommonInfoModalController>(TopModal);
        // Guards the next check: if both texts were equal, it would pass even with the plain
        // description on display.
        Assert.NotEqual(weapon.Description, weapon.InfoText);
        Assert.Equal(weapon.InfoText, info.PrefabScript!.Message!.Label.Text);
    }

    /// <summary>
    /// The embedded icon has its own lock mark, apart from the modal's lock buttons, and it has to
    /// follow a successful lock request without the modal being reopened.
    /// </summary>
    [Fact]
    public void The_embedded_icon_shows_the_weapon_with_its_marks_and_takes_the_lock_once_the_server_has_it()
    {
        SystemSettings.SystemBurnActive = true;
        var weapon = HoldWeapon(Held, 73);
        var modal = Open(weapon, p => p.LockBit = EquipButtonComponentController.LockBitFlg.SettingFormation);
        var icon = modal.PrefabScript!.EquipButton!;

        // The SettingFormation bit given by the opener is what the active NotEquipRoot stands for
        // here; the id shows that the icon loaded this very weapon.
        Assert.Equal((Held, true, true), (icon.EquipIcon!.LoadedImageUniqueId, icon.ClassIcon!.SceneObject.ActiveSelf, icon.LockView.NotEquipRoot!.ActiveSelf));
        // The lock mark must be off beforehand, or finding it on at the end would prove nothing.
        Assert.False(icon.EquipIcon.LockImageIcon!.ActiveSelf);

        Tap(modal.PrefabScript.UnLockStatusButton!.SceneObject);
        RunUntil(() => !modal.IsConnecting);

        Assert.True(icon.EquipIcon.LockImageIcon.ActiveSelf);
    }

    [Theory]
    // Feedable copies, whether the balloon is enough and its confirmation opens the rarity-up.
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_cost_balloon_asks_the_next_rarity_and_opens_the_rarity_up_with_three_feedable_weapons(int copies, bool opens)
    {
        var weapon = HoldWeapon(Held, 62);
        for (var i = 1; i <= copies; i++) HoldWeapon(Held + i, 62);
        // Gold and hammers are well above the 1,000 and 2 asked for, so the number of copies alone
        // decides the outcome.
        HoldItems((GoldItem, 5000), (Hammer, 10));
        var modal = Open(weapon, null);

        Do(modal.OpenCostMenu);
        Host.StepFrames(3);
        var box = modal.CostMenu!.PrefabScript!.ItemList[0];

        // The growth row of the line asks 1000 gold and two hammers.
        Assert.Equal(("1,000", "2"), (box.Possession1!.Label.Text, box.Possession2!.Label.Text));
        Tap(box.ConfirmButton!.SceneObject);
        Host.StepFrames(3);
        Assert.Equal(opens, TopModal is EquipRarityupModalController);
        // Opening the rarity-up also closes the balloon. With two copies the tap changes neither,
        // and the balloon stays.
        Assert.Equal(opens, modal.CostMenu is null);
    }

    [Theory]
    // Whether the weapon may take the rarity update, the pop-up's width and whether the second choice shows.
    [InlineData(false, 200f)]
    [InlineData(true, 400f)]
    public void The_rarity_up_choice_is_as_wide_as_its_choices(bool updatable, float width)
    {
        // Built by hand because InitialHolderUserId decides the case: the player's own id makes
        // the weapon updatable, and that id plus one stands for another first holder.
        var weapon = new WeaponModel(new ProtoUserNftWeaponData
        {
            NftWeaponId = Held, WeaponId = 73, InitialHolderUserId = UserDataManager.Ins.Status.UserId + (updatable ? 0 : 1),
        });
        UserDataManager.Ins.WeaponList.List.Add(weapon);
        var modal = Open(weapon, null);

        Tap(modal.PrefabScript!.RarityUpButton!.SceneObject);
        Host.StepFrames(2);

        var choice = modal.RarityUpConfirmation!.PrefabScript!;
        // The width is 200 for each visible choice, so it must agree with whether the second panel
        // is active: one choice gives 200, two give 400.
        Assert.Equal(width, choice.Parent!.SizeDelta.X);
        Assert.Equal(updatable, choice.PanelObjects[1].Root!.ActiveSelf);
    }

    /// <summary>
    /// A named weapon view wins outright. In the second row its flag is 0, so the marker stays
    /// hidden although the charm flag is 1; the third row has the same flags but leaves the weapon
    /// view out, and the charm flag shows it. With neither view named the flags do not matter.
    /// </summary>
    [Theory]
    // The stored weapon and charm views' pick-up flags, the views the opener names, whether the marker shows.
    [InlineData(1, 0, true, true, true)]
    [InlineData(0, 1, true, true, false)]
    [InlineData(0, 1, false, true, true)]
    [InlineData(1, 1, false, false, false)]
    public void The_pick_up_marker_follows_the_weapon_view_first_then_the_charm_view(int weaponPickup, int charmPickup, bool weaponView, bool charmView, bool shown)
    {
        UserDataManager.Ins.RarityUpView.UpdateGetWeaponRarityUpView(new ProtoGetWeaponRarityUpView { PickupFlg = weaponPickup });
        UserDataManager.Ins.RarityUpView.UpdateGetCharmRarityUpView(new ProtoGetCharmRarityUpView { PickupFlg = charmPickup });
        // The detail modal only lends its button's transform as the pivot; the pop-up under test
        // is created separately below.
        var modal = Open(HoldWeapon(Held, 63), p => p.IsShowLevelUpButton = false);
        var choice = new RarityUpConfirmationComponentController();

        Do(() =>
        {
            // The parameter is stored under the Init key before the modal opens, so it is already
            // there when the pop-up looks for it.
            VlDataManager.SetData(RarityUpConfirmationComponentController.Key.Init, new RarityUpConfirmationComponentController.Parameter
            {
                Pivot = modal.PrefabScript!.RarityUpButton!.Transform, WeaponRarityUpView = weaponView, CharmRarityUpView = charmView,
            });
            VlSceneManager.OpenModal(choice, null);
        });
        Host.StepFrames(2);

        Assert.Equal(shown, choice.PrefabScript!.RarityUpEvent!.ActiveSelf);
    }

    /// <summary>
    /// Follows a burn from the tap to the result. Nothing may be sent until the confirmation's own
    /// button is tapped.
    /// </summary>
    [Fact]
    public void A_burn_confirmed_in_the_burn_modal_sends_the_weapon_then_calls_the_opener_back_and_shows_the_same_reward()
    {
        var (button, confirm) = OpenBurnConfirmation();
        // A Rare weapon's burn is captioned alike on the face and on the disabled cover.
        Assert.Equal((MessageKeyText.Get("BURN_BUTTON_BURN"), MessageKeyText.Get("BURN_BUTTON_BURN")), (button.EnableText!.Label.Text, button.DisableText!.Label.Text));
        Assert.Equal((BurnModalController.Mode.Confirm, BurnUtil.TheNumberOfBurnType.Single), (confirm.Param!.Mode, confirm.Param.TheNumberOfBurnType));
        Assert.Equal([(Hammer, 5)], confirm.Param.RewardItems!.Select(i => (i.ItemId, i.Num)));
        Assert.Empty(Burns);

        Tap(confirm.PrefabScript!.BurnButton!.SceneObject);
        // Confirmation and result are the same modal type, so the wait has to look at Param.Mode;
        // the type alone would match at once.
        RunUntil(() => TopModal is BurnModalController { Param.Mode: BurnModalController.Mode.Result });

        Assert.Equal(Held, Assert.Single(Burns).NftWeaponId);
        // Exactly one callback for one burn; a second would have the opener update twice.
        Assert.Equal(1, _burnUpdates);
        var result = (BurnModalController)TopModal!;
        // The result must list the same five hammers that the confirmation promised.
        Assert.Equal([(Hammer, 5)], result.Param!.RewardItems!.Select(i => (i.ItemId, i.Num)));
        Assert.Equal(BurnUtil.TheNumberOfBurnType.Single, result.Param.TheNumberOfBurnType);
    }

    [Fact]
    public void After_a_refused_burn_the_burn_button_stays_disabled_under_its_cover_and_no_result_opens()
    {
        var (button, confirm) = OpenBurnConfirmation();
        Refuse = true;

        Tap(confirm.PrefabScript!.BurnButton!.SceneObject);
        // Waits for the request to be recorded as well as for the modal to leave the top, so the
        // checks cannot run before the refusal has happened. Refused requests are recorded in
        // Burns too.
        RunUntil(() => Burns.Count > 0 && TopModal is not BurnModalController);
        // Further frames give a wrongly opened result modal time to appear before its absence is
        // checked.
        Host.StepFrames(10);

        Assert.False(button.Button!.Interactable);
        Assert.True(button.Disable!.ActiveSelf);
        Assert.Equal(0, _burnUpdates);
        Assert.Null(VlSceneManager.GetController<BurnModalController>(VlSceneLayer.Modal, false));
    }

    /// <summary>Opens the detail of a Rare weapon that may be burnt and taps its enabled burn button; the confirmation is on top.</summary>
    private (BurnUtil.BurnButton Button, BurnModalController Confirm) OpenBurnConfirmation()
    {
        SystemSettings.SystemBurnActive = true;
        var button = Open(HoldWeapon(Held, 63), p => p.UpdateCallBack = () => _burnUpdates++).PrefabScript!.BurnButton!;
        // Starting from an enabled button without its cover is what gives the later check for a
        // disabled one its meaning.
        Assert.True(button.Button!.Interactable && !button.Disable!.ActiveSelf);
        Tap(button.Button.SceneObject);
        Host.StepFrames(3);
        return (button, Assert.IsType<BurnModalController>(TopModal));
    }

    /// <summary>
    /// Rebuilt from WeaponUpdates at each read, so a RunUntil condition sees new requests. The flag
    /// is compared for equality, not as a bit, so a request combining Burn with another flag would
    /// not be listed.
    /// </summary>
    private List<UpdateWeaponRequest> Burns => [.. WeaponUpdates.Where(u => u.RequestBf == (int)UpdateWeaponRequest.RequestFlg.Burn)];

    /// <summary>
    /// Opens the detail with the level-up offered and the lock flag copied from the weapon. The
    /// change runs after these defaults and can therefore override them; null keeps them. It
    /// returns once the modal has stopped connecting, so callers may tap straight away.
    /// </summary>
    private WeaponDetailModalController Open(WeaponModel weapon, Action<WeaponDetailModalController.Parameter>? change)
    {
        var parameter = new WeaponDetailModalController.Parameter { WeaponModel = weapon, IsShowLevelUpButton = true, IsLockWeapon = weapon.IsLockFlg };
        change?.Invoke(parameter);
        var modal = OpenModal(WeaponDetailModalController.Key.Init, parameter, new WeaponDetailModalController());
        RunUntil(() => !modal.IsConnecting);
        return modal;
    }
}
