using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// Who may take part in a championship, beyond its period, lives and team:
/// <list type="bullet">
/// <item>Installed before its battles began: the player was made before the championship's start. A
/// championship whose battles began before this server made its first player (the sample ones) counts
/// every player in, as no installation the server knows of can predate it.</item>
/// <item>An arena-ranker championship admits the players among the <see cref="TopArenaRankers"/> best of
/// the arena by trophies (ties share a place; a player without trophies is not ranked).</item>
/// <item>A battle-pass championship names the normal season whose sale holds the start of its battles,
/// and admits to its battles only the players who bought that season's pass.</item>
/// </list>
/// </summary>
internal static class ChampionshipEligibility
{
    public const int TopArenaRankers = 100;
    private const int NormalPass = 0;

    public static bool InstalledBeforeStart(SqlSession sql, long userId, ChampionshipMaster cup)
    {
        var start = new DateTimeOffset(DateTime.SpecifyKind(cup.StartTime, DateTimeKind.Utc)).ToUnixTimeSeconds();
        var first = sql.Scalar<long?>("SELECT MIN(created_at) FROM players");
        if (first is null || start <= first) return true;
        return sql.Scalar<long?>("SELECT created_at FROM players WHERE user_id = $id", ("$id", userId)) is { } made && made < start;
    }

    /// <summary>Whether the player may enter as the championship's kind of entry asks; every kind but the arena-ranker one admits all.</summary>
    public static bool CanParticipate(SqlSession sql, long userId, ChampionshipMaster cup) =>
        (ParticipationType)cup.ParticipationType != ParticipationType.ArenaRanker || IsArenaRanker(sql, userId);

    public static bool IsArenaRanker(SqlSession sql, long userId)
    {
        var trophies = new Accounts(sql).Trophies(userId);
        // Only as many players above as it takes to count the caller out are counted.
        return trophies > 0 && sql.Scalar<long>("SELECT COUNT(*) FROM (SELECT 1 FROM players WHERE trophies > $t LIMIT $top)",
            ("$t", trophies), ("$top", TopArenaRankers)) < TopArenaRankers;
    }

    /// <summary>The season whose pass a battle-pass championship asks for; 0 for another kind or when no normal season's sale holds its start.</summary>
    public static int BattlePassSeasonId(MemoryDatabase master, ChampionshipMaster cup) =>
        (ParticipationType)cup.ParticipationType != ParticipationType.BattlePass ? 0
        : master.BattlePassSeasonMasterTable.All.FirstOrDefault(s => s.PassType == NormalPass && s.OpenTime <= cup.StartTime && cup.StartTime <= s.CloseTime)?.BattlePassSeasonId ?? 0;

    /// <summary>Whether the player holds the pass a battle-pass championship asks for; true for every other kind.</summary>
    public static bool HoldsPass(SqlSession sql, MemoryDatabase master, long userId, ChampionshipMaster cup) =>
        (ParticipationType)cup.ParticipationType != ParticipationType.BattlePass
        || BattlePassSeasonId(master, cup) is var season && season > 0 && new BattlePassRecords(sql, userId).Season(season).Paid;
}
