/*
 * Checks weapon and charm models against the rows of EquipMasters: sort keys, flags, names,
 * passives, descriptions, list handling and picture loading. A model is built either from a master
 * id, for display, or from a server record, which adds ownership, status and lock. The icon and
 * image tests swap in a fake source that holds requests until the test completes them by index, so
 * request order and arrival can be checked apart.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Client.Tests.PlayerModels;

public sealed class EquipModelTests : IDisposable
{
    /// <summary>
    /// Opened with the test instance, before any model is made, because a model built from an id
    /// alone has to find its row in the master data.
    /// </summary>
    private readonly MasterFixture _master = EquipMasters.Open();

    /// <summary>
    /// Weapon 101 sets neither status, so both keys are 0. Weapon 104 has disassembly status 2,
    /// which is neither 1 nor 9 and so also gives 0. A key of 9 still means the action is not
    /// possible.
    /// </summary>
    [Theory]
    [InlineData(101, 0, 0)]
    [InlineData(103, 1, 9)]
    [InlineData(104, 9, 0)]
    public void Sale_and_disassembly_sort_keys_are_one_or_nine_and_zero_for_anything_else(int weaponId, int sale, int disassemble)
    {
        var weapon = new WeaponModel(weaponId);
        Assert.Equal(sale, weapon.CanBeExhibitedCount);
        Assert.Equal(disassemble, weapon.CanBeDisassembledCount);
        Assert.Equal(sale == 1, weapon.CanBeExhibited);
        Assert.False(weapon.CanBeDisassembled);
    }

    [Fact]
    public void Weapons_and_charms_answer_the_equipment_interface_from_record_and_master()
    {
        // Status 8 does not count as exhibited, and a lock flag of 2 counts as locked, so the flag
        // is not compared with 1 alone.
        EquipModel weapon = new WeaponModel(new ProtoUserNftWeaponData { NftWeaponId = 7, WeaponId = 103, Type = 1, Status = 8, LockFlg = 2 });
        Assert.Equal((7L, EquipType.Weapon, true, false, true, false, Rarity.Rare, true),
            (weapon.UniqueId, weapon.EquipType, weapon.NFT, weapon.Exhibited, weapon.CanBeExhibited, weapon.CanBeDisassembled, weapon.Rarity,
                weapon.IsLockFlg));
        EquipModel charm = new CharmModel(new ProtoUserNftCharmData { NftCharmId = 8, CharmId = 304, Type = 2, Status = 1 });
        Assert.Equal((8L, EquipType.Charm, false, true, Rarity.Epic, false),
            (charm.UniqueId, charm.EquipType, charm.NFT, charm.Exhibited, charm.Rarity, charm.IsLockFlg));
    }

    [Fact]
    public void A_display_weapon_is_nobody_s_at_level_one_and_never_a_first_owner_item()
    {
        var weapon = new WeaponModel(102);
        Assert.Equal((0L, 1, false, false), (weapon.UniqueId, weapon.Level, weapon.NFT, weapon.IsLockFlg));
        Assert.False(weapon.IsInitialHolder);
    }

    /// <summary>
    /// The expected values are keys because the fixture holds no rarity texts, and a missing text
    /// reads as its key.
    /// </summary>
    [Theory]
    [InlineData(0, "COMMON_RARITY_COMMON")]
    [InlineData(7, "COMMON_RARITY_COMMON")]
    [InlineData(1, "COMMON_RARITY_COMMON")]
    [InlineData(4, "COMMON_RARITY_EPIC")]
    [InlineData(100, "COMMON_RARITY_SPECIAL")]
    public void Rarity_names_fall_back_on_the_common_text(int rarity, string key) => Assert.Equal(key, ((Rarity)rarity).ToMessageString());

    /// <summary>
    /// None shares the samurai text. An undefined value such as 40 has no name, so its digits end
    /// up in the key.
    /// </summary>
    [Theory]
    [InlineData(BattleLogicDefine.UnitClass.None, "COMMON_QUORIN_CLASS_SAMURAI")]
    [InlineData(BattleLogicDefine.UnitClass.Samurai, "COMMON_QUORIN_CLASS_SAMURAI")]
    [InlineData(BattleLogicDefine.UnitClass.DarkKnight, "COMMON_QUORIN_CLASS_DARKKNIGHT")]
    [InlineData((BattleLogicDefine.UnitClass)40, "COMMON_QUORIN_CLASS_40")]
    public void Class_names_are_keyed_by_the_class_name_in_upper_case(BattleLogicDefine.UnitClass unitClass, string key) =>
        Assert.Equal(key, unitClass.ToMessageString());

    [Fact]
    public void A_charm_s_passives_are_those_of_its_series_up_to_its_rarity_and_follow_a_new_record()
    {
        var charm = new CharmModel(302);
        // Charm 302 has rarity 2, so it takes the passives of 301 and 302 but not that of 304,
        // which has rarity 4.
        Assert.Equal([(30, 1), (31, 1)], charm.PassiveSkills.Select(p => (p.PassiveId, p.Level)));
        // The list is built once and kept, so repeated reads return the same instance.
        Assert.Same(charm.PassiveSkills, charm.PassiveSkills);
        Assert.Equal(["Attack +15%", "Attack +40"], charm.PassiveDiscriptions);

        // A new record must drop the kept list; otherwise the charm, now 301 with rarity 1, would
        // still show passive 31.
        charm.UpdateData(new ProtoUserNftCharmData { CharmId = 301 });
        Assert.Equal([30], charm.PassiveSkills.Select(p => p.PassiveId));
        Assert.Equal([30], CharmModel.ToCopy(charm).PassiveSkills.Select(p => p.PassiveId));
    }

    [Fact]
    public void A_charm_names_its_series_and_a_charm_without_a_master_row_has_none()
    {
        _master.Messages["SET9"] = "Moon";
        Assert.Equal("Moon", new CharmModel(301).SeriesNameText);
        // A missing master row gives a null name and an empty passive list rather than an
        // exception.
        Assert.Null(new CharmModel(999).SeriesNameText);
        Assert.Empty(new CharmModel(999).PassiveSkills);
    }

    [Fact]
    public void The_series_overview_lists_each_rarity_with_its_fixed_passives()
    {
        _master.Messages["COMMON_INFO_MODAL_RARITY_COLOR_SET_UNCOMMON"] = "[{0}]";
        _master.Messages["COMMON_RARITY_UNCOMMON"] = "Uncommon";
        Assert.Equal("[Uncommon]", new WeaponModel(200).InfoText);
        // Weapon 210 comes first in this line with rarity 0 and no passives, so its block is
        // empty, but the blank-line separator after it stays.
        Assert.Equal("\n\n[Uncommon]", new WeaponModel(211).InfoText);
        // Each passive starts with a line break. Weapon 103 has passive 30 at level 2 (250, so
        // 25%), 31 at level 1 (40) and 32 at level 2 (2 x 3 = 6).
        Assert.Equal("\nAttack +25%\nAttack +40\nCard damage +6", new WeaponModel(103).GetInfoByMaster(new WeaponModel(103).Master!));
    }

    [Fact]
    public void Lists_are_refilled_and_remove_the_first_item_of_an_nft_id()
    {
        var weapons = new WeaponListModel();
        // Removing from a list that was never filled must be harmless, as must removing the
        // unknown id 5 below.
        weapons.Remove(1);
        weapons.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 1 }, new ProtoUserNftWeaponData { NftWeaponId = 2 }]);
        weapons.Remove(1);
        weapons.Remove(5);
        Assert.Equal([2L], weapons.List.Select(w => w.NftWeaponId));
        var charms = new CharmListModel();
        charms.UpdateData([new ProtoUserNftCharmData { NftCharmId = 3 }]);
        // Null empties the list instead of leaving the earlier charm in it.
        charms.UpdateData(null);
        Assert.Empty(charms.List);
    }

    [Fact]
    public void Weapon_and_charm_icons_load_by_their_master_numbers_and_report_only_arrived_pictures()
    {
        using var source = new FakeIconSource();
        using var loader = new AssetLoader();
        var arrived = new List<string>();
        new WeaponModel(103).LoadWeaponIcon(loader, sprite => arrived.Add(sprite.Texture.Name));
        // The icon name "abc" is no number, so picture 0 is requested instead of nothing.
        new WeaponModel(104).LoadWeaponIcon(loader, sprite => arrived.Add(sprite.Texture.Name));
        new CharmModel(301).LoadCharmIcon(loader, sprite => arrived.Add(sprite.Texture.Name));
        Assert.Equal(["WeaponIcons/weaponicon_00000012", "WeaponIcons/weaponicon_00000000", "CharmIcons/charmicon_00000007"], source.Requested);
        source.Complete(0);
        // The failed request must not reach its callback, which is why two names arrive for three
        // requests.
        source.Complete(1, success: false);
        source.Complete(2);
        Assert.Equal(["WeaponIcons/weaponicon_00000012", "CharmIcons/charmicon_00000007"], arrived);
    }

    [Fact]
    public void Weapon_and_charm_images_load_by_the_same_master_numbers()
    {
        using var source = new FakeIconSource();
        using var loader = new AssetLoader();
        var arrived = new List<string>();
        new WeaponModel(103).LoadWeaponImage(loader, sprite => arrived.Add(sprite.Texture.Name));
        new CharmModel(301).LoadCharmImage(loader, sprite => arrived.Add(sprite.Texture.Name));
        // Images use the same zero-padded eight-digit number as icons, under another folder and
        // prefix.
        Assert.Equal(["WeaponImages/weaponimage_00000012", "CharmImages/charmimage_00000007"], source.Requested);
        source.Complete(0, success: false);
        source.Complete(1);
        Assert.Equal(["CharmImages/charmimage_00000007"], arrived);
    }

    public void Dispose() => _master.Dispose();
}
