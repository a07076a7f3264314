using Quorin.DevServer.Battle;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Content;

/// <summary>
/// A developer switch's content: a new player arrives with battles already played against a sample
/// opponent of its own (a player of the server with the starter kit), a won and a lost arena battle,
/// each played out in a room of the battle server's rules, kept with its log and settled as a hub
/// battle is. The player's history and the replays then have something to show.
/// </summary>
internal static class SampleBattles
{
    public const string OpponentInstallPrefix = "sample-opponent-";

    public static void PlayFor(SqlSession sql, ServerContext server, long userId, DateTimeOffset now)
    {
        var accounts = new Accounts(sql);
        var opponent = accounts.Create(OpponentInstallPrefix + userId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (int)TutorialRequest.STATUS.Finish, server.StarterKit.ProfileIconId, now.ToUnixTimeSeconds());
        server.StarterKit.GrantTo(new Holdings(sql, opponent.UserId), new Teams(sql, opponent.UserId));
        var players = new StoredPlayers(server);
        var master = new MasterBattleLookups(server.Content.Master);
        // First the player wins (the opponent gives up), then loses.
        long[] givers = [opponent.UserId, userId];
        for (var i = 0; i < givers.Length; i++)
        {
            if (Entry(sql, players, userId) is not { } mine || Entry(sql, players, opponent.UserId) is not { } theirs) return;
            var roomId = FormattableString.Invariant($"sample-{userId}-{i}");
            var battle = SampleRoom.Play(roomId, mine, theirs, givers[i], master, new FixedTime(now.AddMinutes(i - givers.Length)), seed: 1000 + i);
            players.Settle(sql, battle);
        }
    }

    private static BattleEntry? Entry(SqlSession sql, StoredPlayers players, long userId) =>
        new Teams(sql, userId).All().FirstOrDefault() is { } team ? players.Entry(sql, userId, team.TeamId) : null;

    /// <summary>The sample battles happen at a time of their own, one a minute before the player's arrival.</summary>
    private sealed class FixedTime(DateTimeOffset at) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => at;
    }
}
