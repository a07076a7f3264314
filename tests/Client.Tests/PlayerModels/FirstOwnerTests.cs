using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>First-owner marks, against the user id of the player data store.</summary>
public sealed class FirstOwnerTests : IDisposable
{
    private const long Player = 77;

    private readonly MasterFixture _master = new(
        Rows<Velloran.Quorin.MasterData.UnitMaster>(new { UnitId = 1, Rarity = 0 }, new { UnitId = 2, Rarity = 1 }, new { UnitId = 3, Rarity = 12 }),
        Rows<Velloran.Quorin.MasterData.WeaponMaster>(
            new { WeaponId = 102, Rarity = 2, NftSaleStatus = 1 },
            new { WeaponId = 103, Rarity = 3, NftSaleStatus = 1 },
            new { WeaponId = 104, Rarity = 3, NftSaleStatus = 9 }),
        Rows<Velloran.Quorin.MasterData.CharmMaster>(new { CharmId = 305, Rarity = 5, NftSaleStatus = 1 }));

    public FirstOwnerTests()
    {
        LocalDataManager.Restart();
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, Player, immediate: true);
        Assert.Equal(Player, UserDataManager.Ins.Status.UserId);
    }

    [Theory]
    [InlineData(103, Player, true)]
    [InlineData(103, 5, false)]
    [InlineData(102, Player, false)]
    [InlineData(104, Player, false)]
    public void A_first_owner_weapon_is_the_player_s_first_rare_or_better_and_sellable(int weaponId, long holder, bool mark) =>
        Assert.Equal(mark, new WeaponModel(new ProtoUserNftWeaponData { WeaponId = weaponId, InitialHolderUserId = holder }).IsInitialHolder);

    [Fact]
    public void Charms_follow_the_same_first_owner_rule() =>
        Assert.True(new CharmModel(new ProtoUserNftCharmData { CharmId = 305, InitialHolderUserId = Player }).IsInitialHolder);

    [Theory]
    [InlineData(1, Player, false)]
    [InlineData(2, Player, true)]
    [InlineData(3, Player, true)]
    [InlineData(3, 5, false)]
    public void A_unit_shows_the_first_owner_mark_and_inherits_free_when_the_player_s_own_nft_or_genesis(int unitId, long holder, bool mark)
    {
        var unit = new UnitModel(new ProtoUserNftUnitData { UnitId = unitId, InitialHolderUserId = holder });
        Assert.Equal(holder == Player, unit.IsGetSelf);
        Assert.Equal(mark, unit.IsViewInitialHolder);
        Assert.Equal(mark, unit.IsInheritanceFree);
    }

    public void Dispose()
    {
        _master.Dispose();
        LocalDataManager.Restart();
    }
}
