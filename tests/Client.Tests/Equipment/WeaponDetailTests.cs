using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Equipment;

/// <summary>The weapon detail: what it offers by the weapon and by where it was opened, its notes, and the rarity-up's material count.</summary>
public sealed class WeaponDetailTests(LoopbackApiServer server) : EquipmentTest(server)
{
    private const long Held = 900;

    public static TheoryData<string, int, NftStatus, int, bool, bool, ChampionshipDeckType, (bool RarityUp, bool Burn, bool Lock)> Offers => new()
    {
        { "a rare weapon", 63, NftStatus.Open, 0, true, false, ChampionshipDeckType.None, (true, true, true) },
        { "a legendary weapon", 65, NftStatus.Open, 0, true, false, ChampionshipDeckType.None, (false, true, true) },
        { "without the level-up flag", 63, NftStatus.Open, 0, false, false, ChampionshipDeckType.None, (false, true, true) },
        { "a battle pass reward", 63, NftStatus.Open, 0, true, true, ChampionshipDeckType.None, (false, true, false) },
        { "a weapon on the market", 63, NftStatus.Listing, 8, true, false, ChampionshipDeckType.None, (false, false, false) },
        { "an arena championship deck", 63, NftStatus.Open, 0, true, false, ChampionshipDeckType.Arena, (true, true, false) },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_rarity_up_burn_and_lock_are_offered_by_the_weapon_and_the_opener(string why, int master, NftStatus status, int lockBit, bool levelUp, bool battlePass,
        ChampionshipDeckType deck, (bool RarityUp, bool Burn, bool Lock) shown)
    {
        SystemSettings.SystemBurnActive = true;
        var view = Open(HoldWeapon(Held, master, status), p =>
        {
            (p.LockBit, p.IsShowLevelUpButton, p.ChampionshipDeckType) = ((EquipButtonComponentController.LockBitFlg)lockBit, levelUp, deck);
            if (battlePass) p.BattlePassLevelupParameter = new BattlePassLevelupParameter();
        }).PrefabScript!;
        var lockShown = view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf;

        Assert.True((view.RarityUpButton!.SceneObject.ActiveSelf, view.BurnButton!.IsShown, lockShown) == shown, why);
        Assert.Equal(deck != ChampionshipDeckType.None, view.ChampionshipText!.SceneObject.ActiveSelf);
        // A burn the opener allows moves to the lone place without the rarity-up button beside it.
        var burnAllowed = !battlePass && deck == ChampionshipDeckType.None;
        Assert.Equal(burnAllowed && !shown.RarityUp, view.BurnButton.RectTransform!.LocalPosition.X == WeaponDetailModalController.LoneBurnButtonX);
    }

    [Fact]
    public void In_arena_lock_mode_the_rarity_up_button_shows_but_takes_no_tap()
    {
        ArenaLock(true);
        var view = Open(HoldWeapon(Held, 63), null).PrefabScript!;

        Assert.True(view.RarityUpButton!.SceneObject.ActiveSelf);
        Assert.False(view.RarityUpButton.Interactable);
    }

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
        Assert.Equal(MessageKeyText.Format("CAN_NOT_BE_DISASEEMBILED_TEXT", addition), view.CannotBeDisassembledText!.Label.Text);
        Assert.False(view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_feedable_weapons_open_no_rarity_up_and_name_the_one_missing()
    {
        var weapon = HoldWeapon(Held, 61);
        HoldWeapon(Held + 1, 61);
        HoldWeapon(Held + 2, 61, locked: true);
        var modal = Open(weapon, null);

        Do(modal.OpenRarityUpModal);
        Host.StepFrames(3);

        Assert.Same(modal, TopModal);
        // 201 is the player's other Iron arm: two can be fed, the locked one cannot.
        Assert.Equal(["3", "1", weapon.Name], WeaponDetailModalController.NotEnoughArguments(2, weapon));
        Assert.NotNull(PopText);
    }

    [Fact]
    public void A_failed_lock_shows_the_stored_state_again()
    {
        var modal = Open(HoldWeapon(Held, 63), null);
        var view = modal.PrefabScript!;
        Refuse = true;

        Tap(view.UnLockStatusButton!.SceneObject);
        RunUntil(() => !modal.IsConnecting);

        Assert.False(modal.IsLockedWeapon);
        Assert.True(view.UnLockStatusButton.SceneObject.ActiveSelf);
    }

    private WeaponDetailModalController Open(WeaponModel weapon, Action<WeaponDetailModalController.Parameter>? change)
    {
        var parameter = new WeaponDetailModalController.Parameter { WeaponModel = weapon, IsShowLevelUpButton = true, IsLockWeapon = weapon.IsLockFlg };
        change?.Invoke(parameter);
        var modal = OpenModal(WeaponDetailModalController.Key.Init, parameter, new WeaponDetailModalController());
        RunUntil(() => !modal.IsConnecting);
        return modal;
    }
}
