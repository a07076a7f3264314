using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// One game API call of one player as the handlers see it: the player's stores inside the call's
/// transaction, the server, the time of the call, and the other handlers for the parts of a
/// composite request.
/// </summary>
internal sealed class GameCall
{
    private readonly RequestDispatcher _dispatcher;
    private readonly SqlSession _sql;

    public GameCall(ServerContext server, SqlSession sql, long userId, RequestDispatcher dispatcher)
    {
        Server = server;
        UserId = userId;
        Now = server.Time.GetUtcNow();
        Accounts = new Accounts(sql);
        Holdings = new Holdings(sql, userId);
        Teams = new Teams(sql, userId);
        ChestDrops = new ChestDrops(sql, userId);
        Gifts = new Gifts(sql, userId);
        NftBoxes = new NftBoxRecords(sql, userId);
        Campaigns = new Campaigns(sql, userId);
        BattleRecords = new BattleRecords(sql);
        Shop = new ShopRecords(sql, userId);
        Missions = new MissionRecords(sql, userId);
        _sql = sql;
        _dispatcher = dispatcher;
    }

    public ServerContext Server { get; }

    public long UserId { get; }

    public DateTimeOffset Now { get; }

    public MemoryDatabase Master => Server.Content.Master;

    public Accounts Accounts { get; }

    public Holdings Holdings { get; }

    public Teams Teams { get; }

    public ChestDrops ChestDrops { get; }

    public Gifts Gifts { get; }
    public NftBoxRecords NftBoxes { get; }

    public Campaigns Campaigns { get; }

    public BattleRecords BattleRecords { get; }

    public ShopRecords Shop { get; }

    public MissionRecords Missions { get; }

    /// <summary>The call's transaction, for the rules that span several stores.</summary>
    public SqlSession Sql => _sql;

    /// <summary>The holdings of another player, for what the player's call grants them.</summary>
    public Holdings HoldingsOf(long userId) => new(_sql, userId);

    /// <summary>The player as stored now, with the changes of the call so far.</summary>
    public PlayerRow Player => Accounts.Find(UserId) ?? throw new InvalidOperationException($"Player {UserId} is gone.");

    /// <summary>The answer of a part of a composite request; none when the part is absent or no handler answers it.</summary>
    public TResponse? Answer<TResponse>(object? request)
        where TResponse : class =>
        request is null ? null : _dispatcher.TryAnswer(request, this) as TResponse;
}
