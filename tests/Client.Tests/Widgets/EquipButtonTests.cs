/*
 * Tests the equipment button with weapon master rows, a growth price and the user's held weapons
 * and gold. Most tests pass a Parameter through the shared init key, show the button in a
 * WidgetScope, and read marks, gauge or icon from its prefab script. Tap tests then check where
 * the tap goes: to the lock callback, to a detail modal or to the owner's callback. User lists and
 * modals are shared state, so Dispose clears them.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.UISystem.EquipButtonComponentController;

namespace Quorin.Client.Tests.Widgets;

/// <summary>
/// The weapons share one growth group and one weapon group and differ in rarity: 2, 3 and 4. Only
/// Sword has a unit class, which the class icon test depends on. The growth row is for rarity 3 of
/// group 9, the step above Sword, and sets the price of 1000 gold that decides the ready mark.
/// </summary>
public sealed class EquipButtonTests : IDisposable
{
    private const int Sword = 51;
    private const int TopSword = 52;
    private const int EpicSword = 53;
    private const int Gold = 3;

    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["COMMON_STATUS_NOT_EQUIP"] = "Cannot equip",
        ["COMMON_STATUS_EQUIPPED"] = "Equipped",
        ["COMMON_STATUS_EXHIBITED"] = "On sale",
    }, null,
        ("weapon_m", Body(
            Row<WeaponMaster>(Sword, ("Rarity", 2), ("GrowthGroupId", 9), ("WeaponGroupId", 5), ("IconName", "1"), ("UnitClass", BattleLogicDefine.UnitClass.Ninja)),
            Row<WeaponMaster>(TopSword, ("Rarity", 3), ("GrowthGroupId", 9), ("WeaponGroupId", 5), ("IconName", "2")),
            Row<WeaponMaster>(EpicSword, ("Rarity", 4), ("GrowthGroupId", 9), ("WeaponGroupId", 5), ("IconName", "3")))),
        ("equipment_growth_m", Body(Row<EquipmentGrowthMaster>(1, ("GroupId", 9), ("Rarity", 3), ("NftSaleStatus", (int)NftSaleStatus.Sale), ("CostGold", 1000)))),
        ("item_m", Body(Row<ItemMaster>(Gold, ("Type", BattleLogicDefine.ItemType.Gold)))));

    /// <summary>
    /// The held weapons and items live in a singleton, so they are emptied here; otherwise the next
    /// test's gauge would count them. Open modals are cleared before the scope that hosts them goes
    /// away.
    /// </summary>
    public void Dispose()
    {
        VlDataManager.RemoveData(Key.Init);
        UserDataManager.Ins.WeaponList.UpdateData([]);
        UserDataManager.Ins.ItemList.UpdateData([]);
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    private static WeaponModel Weapon(int id, long uniqueId = 1) => new(new ProtoUserNftWeaponData { NftWeaponId = uniqueId, WeaponId = id, Level = 1 });

    /// <summary>
    /// The component type picks the template, so it is set before the button is shown. The
    /// parameter is stored first and stays under the key until Dispose or the next call replaces
    /// it.
    /// </summary>
    private EquipButtonComponentController Button(Parameter param, ComponentType type = ComponentType.Default)
    {
        VlDataManager.SetData(Key.Init, param);
        var button = new EquipButtonComponentController();
        button.SetComponentType(type);
        return _scope.Show(button);
    }

    /// <summary>
    /// The same bit can give a mark or a cover depending on the template: SettingFormation lights
    /// the equipped mark on Default but covers the ItemView button with "Equipped". When Exhibited
    /// is added, the cover text becomes "On sale", so the text depends on the combination and not
    /// on the first bit found.
    /// </summary>
    [Theory]
    // Template, lock bits, equipped mark, exhibited mark, cover, cover text.
    [InlineData(ComponentType.Default, (LockBitFlg)0, false, false, false, "")]
    [InlineData(ComponentType.Default, LockBitFlg.NotEquip, false, false, true, "Cannot equip")]
    [InlineData(ComponentType.Default, LockBitFlg.OwnEquip, false, false, true, "Equipped")]
    [InlineData(ComponentType.Default, LockBitFlg.SettingFormation, true, false, false, "")]
    [InlineData(ComponentType.ItemView, LockBitFlg.SettingFormation, false, false, true, "Equipped")]
    [InlineData(ComponentType.ItemView, LockBitFlg.SettingFormation | LockBitFlg.Exhibited, false, false, true, "On sale")]
    [InlineData(ComponentType.Default, LockBitFlg.Exhibited, false, true, false, "")]
    public void LockBitsShowTheTemplatesMarksAndTheCoverWithTheTextOfTheWholeBits(ComponentType type, LockBitFlg bits, bool equipped, bool exhibited, bool cover, string text)
    {
        var view = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = Weapon(Sword), LockBit = bits }, type).PrefabScript!;

        // A template may lack one of these icons altogether, and a missing icon counts as not
        // shown.
        Assert.Equal((equipped, exhibited), (view.EquippedIcon?.ActiveSelf ?? false, view.ExhibitedIcon?.ActiveSelf ?? false));
        Assert.Equal(cover, view.LockView.NotEquipRoot!.ActiveSelf);
        Assert.Equal(text, view.LockView.NotEquipText!.text);
    }

    /// <summary>
    /// The fill is copies divided by 4 and stops at 1: three copies give 0.75, and five give 1
    /// while the label still reads "5". A full gauge is not enough for the ready mark, because 10
    /// gold does not cover the price of 1000.
    /// </summary>
    [Theory]
    // Copies of the group and rarity held, gold, shown count, fill, ready mark.
    [InlineData(3, 5000, "3", 0.75f, false)]
    [InlineData(5, 5000, "5", 1f, true)]
    [InlineData(5, 10, "5", 1f, false)]
    public void ThePossessionGaugeCountsTheHeldCopiesAgainstFourAndIsReadyWhenThePriceCanBePaid(int copies, int gold, string count, float fill, bool ready)
    {
        // Both lists are filled before the button is built, since it draws its gauge from them.
        // The copy on the button is itself one of those counted: three held copies read "3".
        UserDataManager.Ins.WeaponList.UpdateData([.. Enumerable.Range(1, copies).Select(i => new ProtoUserNftWeaponData { NftWeaponId = i, WeaponId = Sword, Level = 1 })]);
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Gold, Num = gold }]);

        var gauge = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = UserDataManager.Ins.GetWeaponList()[0] }).PrefabScript!.RarityUp!;

        Assert.True(gauge.Base!.ActiveSelf);
        Assert.Equal((count, "4"), (gauge.Have!.text, gauge.Max!.text));
        Assert.Equal(fill, gauge.Gauge!.FillAmount);
        Assert.Equal(ready, gauge.UpIcon!.ActiveSelf);
    }

    [Theory]
    // Deck type, drawn for the battle pass, gauge shown.
    [InlineData(ChampionshipDeckType.None, false, true)]
    [InlineData(ChampionshipDeckType.Arena, false, false)]
    [InlineData(ChampionshipDeckType.None, true, false)]
    public void TheGaugeHidesInAnyChampionshipDeckAndForTheBattlePass(ChampionshipDeckType deck, bool battlePass, bool shown)
    {
        var view = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = Weapon(Sword) }).PrefabScript!;

        // The button is redrawn through the static UpdateView, which takes the deck type and the
        // battle pass flag directly, so each case changes only those two on a button that is
        // already built.
        _scope.OnEngine(() => UpdateView(view, Weapon(Sword), new Velloran.Quorin.Addressable.AssetLoader(), 0, false, null, battlePass, deck, false, false));

        Assert.Equal(shown, view.RarityUp!.Base!.ActiveSelf);
    }

    /// <summary>
    /// In a Limited deck rarity 4 gets the mark and rarity 3 does not, so rarity 3 is still within
    /// the limit. The Extra deck shows that the rarity alone never brings up the mark.
    /// </summary>
    [Theory]
    // Weapon, deck type, limited mark shown.
    [InlineData(EpicSword, ChampionshipDeckType.Limited, true)]
    [InlineData(TopSword, ChampionshipDeckType.Limited, false)]
    [InlineData(EpicSword, ChampionshipDeckType.Extra, false)]
    public void TheLimitedMarkShowsOnlyInLimitedDecksAboveTheLimitedRarity(int weaponId, ChampionshipDeckType deck, bool limited)
    {
        var icon = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = Weapon(weaponId), ChampionshipDeckType = deck }).PrefabScript!.EquipIcon!;

        Assert.Equal((limited, limited), (icon.LimitedIcon!.SceneObject.ActiveSelf, icon.isLimitedAnimator));
    }

    /// <summary>
    /// The values fit 1 − d³, where d is the distance to the nearest even second: at 0.5 and at
    /// 1.5, d is 0.5 and the alpha is 1 − 0.125 = 0.875. The mark therefore stays nearly opaque for
    /// most of the cycle and fades quickly near the odd seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 0f)]
    [InlineData(0.5f, 0.875f)]
    [InlineData(1.5f, 0.875f)]
    public void TheLimitedMarkIsOpaqueAtEvenSecondsAndClearAtOddOnes(float time, float alpha) =>
        Assert.Equal(alpha, EquipIconComponent.LimitedAlpha(time), 4);

    /// <summary>
    /// Each tap flips the lock, moves the mark and reports the new state, so two taps give true and
    /// then false. The ordinary callback is supplied as well, to prove that lock mode takes the tap
    /// away from it.
    /// </summary>
    [Fact]
    public void InLockModeTwoTapsBringTheLockMarkBackAndReportBothStates()
    {
        var reported = new List<bool>();
        var taps = new List<int>();
        var button = Button(new Parameter
        {
            EquipType = EquipType.Weapon,
            EquipModel = Weapon(Sword),
            IsLockEquipMode = () => true,
            OnPushLockEquip = (_, locked) => reported.Add(locked),
            EquipButtonCallback = taps.Add,
        });
        var lockMark = button.PrefabScript!.EquipIcon!.LockImageIcon!;

        _scope.Tap(button.PrefabScript.EquipButton!);
        Assert.True(lockMark.ActiveSelf);
        _scope.Tap(button.PrefabScript.EquipButton!);

        Assert.Equal([true, false], reported);
        Assert.False(lockMark.ActiveSelf);
        Assert.Empty(taps);
    }

    /// <summary>
    /// EquipType and the model disagree here. The tap must neither fail nor open either detail
    /// modal, so both are checked.
    /// </summary>
    [Fact]
    public void AWeaponParameterCarryingACharmOpensNothing()
    {
        var view = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = new CharmModel(1), IsOpenDetailToClick = true }).PrefabScript!;

        _scope.Tap(view.EquipButton!);

        Assert.Null(VlSceneManager.GetController<WeaponDetailModalController>(VlSceneLayer.Modal, false));
        Assert.Null(VlSceneManager.GetController<CharmDetailModalController>(VlSceneLayer.Modal, false));
    }

    /// <summary>
    /// IsDeck is handed on from the button's parameter, whereas ShowBottomButtons is true although
    /// the parameter never mentions it.
    /// </summary>
    [Fact]
    public void ATapOpensTheWeaponDetailWithTheButtonsFields()
    {
        var view = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = Weapon(Sword), IsOpenDetailToClick = true, IsDeck = true }).PrefabScript!;

        _scope.Tap(view.EquipButton!);

        var detail = VlSceneManager.GetController<WeaponDetailModalController>(VlSceneLayer.Modal, false)!.Param!;
        Assert.Equal((Sword, true, true), (detail.WeaponModel!.WeaponId, detail.IsDeck, detail.ShowBottomButtons));
    }

    /// <summary>
    /// With IsOpenDetailToClick left out, the tap goes to EquipButtonCallback with the Index from
    /// the parameter, which lets one owner serve many buttons.
    /// </summary>
    [Fact]
    public void WithoutTheDetailATapHandsTheIndexToTheOwnerAndAWeaponShowsItsClass()
    {
        var taps = new List<int>();
        var view = Button(new Parameter { EquipType = EquipType.Weapon, EquipModel = Weapon(Sword), Index = 6, EquipButtonCallback = taps.Add }).PrefabScript!;

        _scope.Tap(view.EquipButton!);

        Assert.Equal([6], taps);
        Assert.True(view.ClassIcon!.SceneObject.ActiveSelf);
    }
}
