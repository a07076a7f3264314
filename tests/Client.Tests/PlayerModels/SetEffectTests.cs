using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.EquipModelUtil;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// Charm sets A (1: set passives 11, 12, 13), B (2: 21, 22, 23) and a joker set (3: 31, 32, 33);
/// charms 41 and 42 of set A, 43 of set B, 44 and 45 of the joker set, 46 of a set without a row.
/// Weapon 50 gives a percentage attack buff of 150 and a card enhancement; charm 43 a fixed life
/// buff of 300 and a shield. The player holds each charm and the weapon under its own id.
/// </summary>
public sealed class SetEffectTests : IDisposable
{
    private readonly MasterFixture _master = new(
        Rows<WeaponMaster>(new { WeaponId = 50 }),
        Rows<WeaponFixPassiveMaster>(
            new { WeaponFixPassiveId = 1, WeaponId = 50, PassiveId = 60, PassiveLv = 1 },
            new { WeaponFixPassiveId = 2, WeaponId = 50, PassiveId = 61, PassiveLv = 1 }),
        Rows<CharmMaster>(
            new { CharmId = 41, CharmSetId = 1 }, new { CharmId = 42, CharmSetId = 1 },
            new { CharmId = 43, CharmSetId = 2, CharmKind = CharmKind.Ring, PassiveId = 62, CheckPassiveEff = true },
            new { CharmId = 44, CharmSetId = 3 }, new { CharmId = 45, CharmSetId = 3 }, new { CharmId = 46, CharmSetId = 8 }),
        Rows<CharmSetMaster>(
            new { CharmSetId = 1, OneSetPassiveId = 11, TwoSetPassiveId = 12, ThreeSetPassiveId = 13 },
            new { CharmSetId = 2, OneSetPassiveId = 21, TwoSetPassiveId = 22, ThreeSetPassiveId = 23 },
            new { CharmSetId = 3, IsSetPassiveJoker = true, OneSetPassiveId = 31, TwoSetPassiveId = 32, ThreeSetPassiveId = 33 }),
        Rows<PassiveMaster>(
            new { PassiveId = 60, Kind = PassiveKind.Buff },
            new { PassiveId = 61, Kind = PassiveKind.CardEnhance },
            new { PassiveId = 62, Kind = PassiveKind.Buff }),
        Rows<PassiveEffMaster>(
            new { PassiveEffId = 1, BindPassiveId = 60, Level = 1, BuffId = 71, BuffStrength = 150 },
            new { PassiveEffId = 2, BindPassiveId = 61, Level = 1, BuffId = 70, BuffStrength = 40 },
            new { PassiveEffId = 3, BindPassiveId = 62, Level = 1, BuffId = 72, BuffStrength = 300 },
            new { PassiveEffId = 4, BindPassiveId = 62, Level = 1, EffIndex = 1, BuffId = 73, BuffStrength = 500 }),
        Rows<BuffStackMaster>(
            new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix },
            new { BuffStackId = 71, BehaviorId = BuffBehavior.AtkUp_Percent },
            new { BuffStackId = 72, BehaviorId = BuffBehavior.HPUp_Fix },
            new { BuffStackId = 73, BehaviorId = BuffBehavior.Shield }));

    public SetEffectTests()
    {
        var store = UserDataManager.Ins;
        store.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 50, WeaponId = 50 }]);
        store.CharmList.UpdateData([.. new[] { 41, 42, 43, 44, 45, 46 }.Select(id => new ProtoUserNftCharmData { NftCharmId = id, CharmId = id })]);
    }

    public void Dispose() => _master.Dispose();

    public static TheoryData<long[], int[]> SetPassives => new()
    {
        { [41, 43, 44, 42], [11, 12, 13, 21, 22] },
        { [43, 41, 42], [21, 11, 12] },
        { [44, 45, 44], [] },
        { [0, 46, 41], [11] },
    };

    [Theory]
    [MemberData(nameof(SetPassives))]
    public void Each_charm_set_earns_its_passives_by_its_charms_plus_every_joker_in_order_of_first_appearance(long[] charms, int[] passives) =>
        Assert.Equal(passives, GetCharmSetEffectPassiveIds(Member(0, charms)));

    [Fact]
    public void The_status_bonus_sums_the_status_buffs_of_weapon_and_charms_a_percentage_in_percent()
    {
        GetSetEquipStatus(Member(50, [43, 0, 0]), out var hp, out var attack, out var speed);

        Assert.Equal((300, 15, 0), (hp, attack, speed));

        GetSetEquipStatus(Member(0, [0, 0, 0]), out hp, out attack, out speed);
        Assert.Equal((0, 0, 0), (hp, attack, speed));
    }

    private static OutGameTeamMemberModel Member(long weapon, long[] charms)
    {
        var member = new OutGameTeamMemberModel(0, 1, 0);
        member.SetEquipWeaponId(weapon);
        member.EquipNftCharmIdList.Clear();
        member.EquipNftCharmIdList.AddRange(charms);
        return member;
    }
}
