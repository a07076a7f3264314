using Quorin.DevServer.Game;
using Quorin.DevServer.Game.Missions;
using Quorin.DevServer.Game.Settlement;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using PlayerResult = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.PlayerResult;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The battle server's players from the player database: the owner of an access token (a token used
/// without its device's id, or from another device than the one it is tied to, is refused as the game API refuses it), and a player's profile and team as
/// the battle rules take them, each member's unit, passives, cell, skill cards, special card, weapon
/// and charms read from what the player owns. A team that no longer keeps the rules of a team save is
/// no deck to join with. A finished battle is settled by the server's rules (<see cref="BattleSettlement"/>)
/// for every member in one transaction.
/// </summary>
internal sealed partial class StoredPlayers(ServerContext server) : IBattlePlayers
{
    public async ValueTask<BattleCaller?> IdentifyAsync(string token, string? deviceId, CancellationToken cancellation)
    {
        // A token already tied to a device is answered from a read session, without waiting for the writer's turn.
        using (var read = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false))
        {
            if (new AccessTokens(read).Find(token) is not { } known) return null;
            if (known.ExpiresAt <= server.Time.GetUtcNow().ToUnixTimeSeconds()) return new BattleCaller(known.UserId, Expired: true);
            if (deviceId is null) return new BattleCaller(known.UserId, Expired: false, Refusal(DeviceBinding.NoDevice));
            if (known.DeviceId is not null) return new BattleCaller(known.UserId, Expired: false, known.DeviceId == deviceId ? null : Refusal(DeviceBinding.OtherDevice));
        }
        return await server.Database.WriteAsync(sql =>
        {
            var tokens = new AccessTokens(sql);
            if (tokens.Find(token) is not { } stored) return null;
            if (stored.ExpiresAt <= server.Time.GetUtcNow().ToUnixTimeSeconds()) return new BattleCaller(stored.UserId, Expired: true);
            // A join and a match read the player's decks and seat the player: they come from the token's device.
            if (deviceId is null || !DeviceBinding.Admits(tokens, token, stored, deviceId))
            {
                return new BattleCaller(stored.UserId, Expired: false, Refusal(deviceId is null ? DeviceBinding.NoDevice : DeviceBinding.OtherDevice));
            }
            sql.Commit();
            return new BattleCaller(stored.UserId, Expired: false);
        }, cancellation).ConfigureAwait(false);
    }

    private static string Refusal(string reason) => GameApiException.DeviceRefused(reason).Status.Detail;

    public async ValueTask<BattleEntry?> EntryAsync(long userId, int deckId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
        return Entry(sql, userId, deckId);
    }

    /// <summary>The player's profile and the team of the deck in the caller's transaction; none when the player has no such deck.</summary>
    public BattleEntry? Entry(SqlSession sql, long userId, int deckId)
    {
        var accounts = new Accounts(sql);
        if (accounts.Find(userId) is not { } player || new Teams(sql, userId).Find(deckId) is not { Members.Count: > 0 } team) return null;
        if (ValidPieces(team, new Holdings(sql, userId)) is not { } pieces) return null;
        return new BattleEntry(Profile(sql, accounts, player, deckId), new BattleTeamParameter
        {
            Formations = [.. team.Members.Select(member => Formation(member, pieces))],
        });
    }

    private static UserProfile Profile(SqlSession sql, Accounts accounts, PlayerRow player, int deckId)
    {
        var look = new Profiles(sql, player.UserId);
        var worn = look.Worn();
        return new UserProfile
        {
            UserId = player.UserId, UserName = player.Name, ProfileIconId = player.ProfileIconId, UserRank = player.Rank, DeckId = deckId, TrophyNum = accounts.Trophies(player.UserId),
            ProfileIconFrameId = look.IconFrameId(), ProfileBgId = worn.BgId, ProfileQuorinFrameId = worn.FrameId, ProfileQuorinFrameBgId = worn.FrameBgId,
            ProfileBannerId = worn.BannerId, ProfileBadgeId = [.. worn.Badges],
        };
    }

    public async ValueTask<int> ChampionshipRefusalAsync(long userId, int championshipId, int teamId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
        return ChampionshipEntry.Refusal(sql, server.Content.Master, server.Time.GetUtcNow(), userId, championshipId, teamId);
    }

    public async ValueTask<bool> IsArenaLockedAsync(long userId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
        return new Accounts(sql).IsArenaLocked(userId, server.Options.ArenaLockedUntilLinked);
    }

    public async ValueTask CountForChampionshipAsync(string roomId, long userId, int championshipId, int teamId, CancellationToken cancellation)
    {
        await server.Database.WriteAsync(sql =>
        {
            new ChampionshipRecords(sql).AddEntry(roomId, userId, championshipId, ChampionshipEntry.Look(sql, server.Content.Master, userId, championshipId, teamId));
            sql.Commit();
            return true;
        }, cancellation).ConfigureAwait(false);
    }

    public async ValueTask<BattleResultResponce> SettleAsync(BattleSettlementRequest battle, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(battle);
        return await server.Database.WriteAsync(sql =>
        {
            var plain = Settle(sql, battle);
            sql.Commit();
            return plain;
        }, cancellation).ConfigureAwait(false);
    }

    /// <summary>Keeps the battle and settles it for every member in the caller's transaction; what no member's history shows any more goes.</summary>
    public BattleResultResponce Settle(SqlSession sql, BattleSettlementRequest battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var plain = battle.PlainResult();
        new KeptBattles(sql).Keep(battle);
        var settlement = new BattleSettlement(sql, server.Content.Master, server.Time.GetUtcNow());
        foreach (var result in plain.PlayerResults ?? [])
        {
            if (battle.Members.FirstOrDefault(m => m.UserId == result.UserId) is not { } member || new Accounts(sql).Find(member.UserId) is null) continue;
            var opponent = battle.Members.FirstOrDefault(m => m.Team != member.Team && m.Team != eTeam.Non && !m.IsSecondPlayerIn2v2)?.UserId ?? 0;
            var isTrophyBattle = member.EnteredBattle && battle.BattleType is BattleType.Arena or BattleType.Arena_2v2;
            var input = new SettlementInput(member.UserId, battle.RoomId, isTrophyBattle, result.BattleResult, result.SoulNum, member.UnitIds, opponent);
            if (settlement.Settle(input) is not { } settled) continue;
            Fill(result, settled, ChestDrops.Max);
            ReportMissions(sql, result, member.UserId, input.IsTrophyBattle);
            if (battle.BattleType == BattleType.Championship && result.BattleResult is eBattleUserResult.Win or eBattleUserResult.Lose
                && new ChampionshipRecords(sql).Entry(battle.RoomId, member.UserId) is { } championshipId)
            {
                var records = new ChampionshipRecords(sql);
                records.Count(member.UserId, championshipId, result.BattleResult == eBattleUserResult.Win, records.EntryLook(battle.RoomId, member.UserId));
            }
            if (input.IsTrophyBattle && result.BattleResult == eBattleUserResult.Win)
            {
                var tokens = new TokenSettlement(sql, server.Content.Master, server.Time.GetUtcNow(), server.Options.ForceJackpot).Settle(battle.RoomId, member.UserId, settled.SoulNum, member.NftUnitIds);
                result.QuorinResult = TokenAnswers.HubTokens(tokens);
                result.JackpotResult = TokenAnswers.HubJackpot(tokens);
            }
        }
        new KeptBattles(sql).DropBeyondHistories(battle.Members.Select(m => m.UserId));
        return plain;
    }

    /// <summary>The missions and achievements the settled battle, of the arena or not, finished or advanced, in the player's result.</summary>
    private void ReportMissions(SqlSession sql, PlayerResult result, long userId, bool arena)
    {
        var book = new MissionBook(sql, userId, new Campaigns(sql, userId).AchievedMissions(), server.Time.GetUtcNow());
        var (clears, progress) = book.BattleReport(result.BattleResult == eBattleUserResult.Win, arena);
        result.MissionClearDataList = [.. clears];
        result.MissionProgressDataList = [.. progress];
    }

    private static void Fill(PlayerResult result, SettlementResult settled, int maxDrops)
    {
        result.AddRate = settled.AddRate;
        result.Rate = settled.TrophiesAfter;
        result.SoulNum = settled.SoulNum;
        result.IsFirstLoseGachaFree = settled.IsFirstLoseGachaFree;
        result.DropBoxes = settled.ChestId is { } chest ? [new BattleResultResponce.Box { TreasureId = chest }] : settled.SlotsFull ? [] : null;
        result.RutileCharmResult = settled.Gold > 0 ? [new ProtoPrizeData { UserId = result.UserId, PrizeCategoryId = BattleSettlement.ItemCategory, PrizeValue = BattleSettlement.GoldItemId, PrizeNum = settled.Gold }] : [];
        result.BattleResultRewardList = settled.RareDrop is { } rare
            ? [new BattleResultResponce.ProtoBattleResultRewardData { BattleResultRewardType = 1, BattleResultRewardData = new ProtoPrizeData { UserId = result.UserId, PrizeCategoryId = rare.Category, PrizeValue = rare.Value, PrizeNum = rare.Num } }]
            : null;
        result.UnitClassTrophyList = [.. settled.ClassTrophies.Select(c => new BattleResultResponce.UnitClassTrophy { UnitClass = (int)c.UnitClass, AddClassTrophy = c.Change })];
        result.SeasonOpponentWinTotal = settled.SeasonWins;
        result.SeasonOpponentLoseTotal = settled.SeasonLosses;
        result.RemainDropTreasureChestNum = settled.DropsLeft;
        result.MaxDropTreasureChestNum = maxDrops;
    }

    /// <summary>
    /// The pieces the stored team names, read once for its check and its formations, when the team keeps the rules
    /// of a team save now (a unit sold or put on the market since, for one, bars it); none when it does not.
    /// </summary>
    private TeamPieces? ValidPieces(TeamRow team, Holdings holdings)
    {
        var members = TeamCheck.MembersOf(OwnedRecords.Team(team).TeamMemberList);
        var pieces = TeamPieces.Named(holdings, members);
        try
        {
            TeamCheck.Members(members, pieces, server.Content.Master);
            return pieces;
        }
        catch (GameApiException)
        {
            return null;
        }
    }

    private static BattleFormationParameter Formation(TeamMemberRow member, TeamPieces pieces)
    {
        var (units, charms, cards) = (pieces.Units, pieces.Charms, pieces.Cards);
        var unit = units.GetValueOrDefault(member.Unit);
        var weapon = pieces.Weapons.GetValueOrDefault(member.Weapon);
        return new BattleFormationParameter
        {
            Unit = unit is null ? null : new UnitParameter(unit.OwnedId, unit.UnitId, unit.Level, null, [.. unit.Passives.Select(p => new PassiveParameter((int)p.Id, p.Level))]),
            Cell = member.Position,
            Cards = [.. member.Cards.Select(id => cards.GetValueOrDefault(id) is { } card ? new CardParameter(card.SkillCardId, card.Level) : new CardParameter())],
            Special = unit is null ? null : new CardParameter(unit.SpecialCardId, unit.SpecialLevel),
            Weapon = weapon is null ? null : new WeaponParameter { WeaponId = weapon.MasterId, Lv = weapon.Level },
            Charms = [.. member.Charms.Select(id => charms.GetValueOrDefault(id) is { } charm ? new CharmParameter(charm.MasterId, charm.Level) : new CharmParameter(0, 1))],
        };
    }
}
