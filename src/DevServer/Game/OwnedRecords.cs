/*
 * Maps the player's stored rows to the API's data objects, one object per call. The methods hold
 * no state and write nothing. Weapon, Charm, SkillCard, Team and Token work from their arguments
 * alone, while Unit and Item also look up master data and fall back to 0 where a row is missing.
 * Unit does the most: it joins up to three master tables and prices the re-rolls.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>The player's stored holdings as the records of the game API.</summary>
internal static class OwnedRecords
{
    /// <summary>The kind of every object the server grants but the NFT units: free to play.</summary>
    private const int FreeToPlay = 2;

    /// <summary>
    /// Reached only through a unit row whose Nft flag is set; weapons and charms take the other
    /// kind whatever their row holds.
    /// </summary>
    private const int Nft = 1;

    /// <summary>The kind of the token balances: earned as a bonus.</summary>
    private const int BalanceKind = 3;

    /// <summary>
    /// A unit with its status values at its level from the master data; an NFT unit with the earn of its
    /// earn level; its re-roll prices.
    /// </summary>
    public static ProtoUserNftUnitData Unit(UnitRow unit, MemoryDatabase master, long userId)
    {
        // An unknown unit id gives null instead of throwing, so the unit is still answered, with
        // Hp, Attack, Speed and Earn at 0.
        var row = master.UnitMasterTable.TryFindByUnitId(unit.UnitId, out var found) ? found : null;
        var growth = row is null ? null : master.UnitLevelGrowthMasterTable.FindByGroupId(row.LevelGrowthGroupId).FirstOrDefault(g => g.Level == unit.Level);
        // Without a row for this earn level, or for a unit that is not an NFT, Earn below falls
        // back to the unit master's own value; only an unknown unit gets 0.
        var earn = row is null || !unit.Nft ? null : master.UnitEarnGrowthMasterTable.FindByGroupId(row.EarnGrowthGroupId).FirstOrDefault(g => g.EarnLevel == unit.EarnLevel);
        // One price per passive, in the order of PassiveSkills, so both lists match by index. The
        // minimum skips prices of 0: 0, 30 and 20 give 20, and no positive price gives 0.
        var prices = unit.Passives.Select(UnitGrowthRules.RerollPrice).ToList();
        return new ProtoUserNftUnitData
        {
            NftUnitId = unit.OwnedId,
            Type = unit.Nft ? Nft : FreeToPlay,
            Status = unit.NftStatus,
            UnitId = unit.UnitId,
            Level = unit.Level,
            Hp = growth?.Hp ?? 0,
            Attack = growth?.Atk ?? 0,
            Speed = row?.Spd ?? 0,
            EarnLevel = unit.Nft ? unit.EarnLevel : 0,
            Earn = earn?.Earn ?? row?.Earn ?? 0,
            SpecialCardId = unit.SpecialCardId,
            SpecialLevel = unit.SpecialLevel,
            PassiveSkills = [.. unit.Passives.Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p.Id, ParameterLv = p.Level, RerollCount = p.Rerolls })],
            RerollCosts = [.. prices.Select(UnitGrowthRules.Price)],
            MinRerollCost = UnitGrowthRules.Price(prices.Where(p => p > 0).DefaultIfEmpty(0m).Min()),
            RerollResetCost = UnitGrowthRules.Price(UnitGrowthRules.ResetPrice),
            InitialHolderUserId = unit.FirstHeld ? userId : 0,
            ChargeCost = UnitChargeRules.ChargeCost(unit.Nft, row),
        };
    }

    /// <summary>
    /// The holder is the given user in each case, whereas Unit sends 0 unless the row is marked
    /// FirstHeld.
    /// </summary>
    public static ProtoUserNftWeaponData Weapon(EquipmentRow weapon, long userId) => new()
    {
        NftWeaponId = weapon.OwnedId,
        Type = FreeToPlay,
        Status = weapon.NftStatus,
        WeaponId = weapon.MasterId,
        Level = weapon.Level,
        LockFlg = weapon.Locked ? 1 : 0,
        InitialHolderUserId = userId,
    };

    public static ProtoUserNftCharmData Charm(EquipmentRow charm, long userId) => new()
    {
        NftCharmId = charm.OwnedId,
        Type = FreeToPlay,
        Status = charm.NftStatus,
        CharmId = charm.MasterId,
        Level = charm.Level,
        LockFlg = charm.Locked ? 1 : 0,
        InitialHolderUserId = userId,
    };

    /// <summary>
    /// The count is sent as given, not cut to the limit; an item missing from the master data gets
    /// a limit of 0.
    /// </summary>
    public static ProtoUserItemData Item(int itemId, int count, MemoryDatabase master) => new()
    {
        ItemId = itemId,
        Num = count,
        LimitNum = master.ItemMasterTable.TryFindByItemId(itemId, out var item) ? item.MaxNum : 0,
    };

    /// <summary>A token balance, of the kind the server's prices are.</summary>
    public static ProtoUserTokenData Token(int tokenId, decimal amount) => new() { TokenId = tokenId, Num = amount, Type = BalanceKind };

    public static ProtoUserSkillCardData SkillCard(SkillCardRow card) => new()
    {
        UserSkillCardId = card.OwnedId,
        SkillCardId = card.SkillCardId,
        Level = card.Level,
        Num = card.Spare,
    };

    /// <summary>
    /// Each member needs at least three Charms and four Cards, since the slots are read by fixed
    /// index and a shorter list throws.
    /// </summary>
    public static ProtoUserTeamData Team(TeamRow team) => new()
    {
        TeamId = team.TeamId,
        Type = DefaultTeamType,
        TeamName = team.Name,
        TeamMemberList = [.. team.Members.Select(m => new ProtoUserTeamMemberData
        {
            MemberId = m.MemberId,
            Position = m.Position,
            UserNftUnitId = m.Unit,
            UserNftWeaponId = m.Weapon,
            UserNftCharmId1 = m.Charms[0],
            UserNftCharmId2 = m.Charms[1],
            UserNftCharmId3 = m.Charms[2],
            UserSkillCardId1 = m.Cards[0],
            UserSkillCardId2 = m.Cards[1],
            UserSkillCardId3 = m.Cards[2],
            UserSkillCardId4 = m.Cards[3],
        })],
    };

    /// <summary>The only kind of team.</summary>
    public const int DefaultTeamType = 1;
}
