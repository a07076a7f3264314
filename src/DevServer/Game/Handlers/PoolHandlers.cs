using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The token pool of the home header: this server keeps one pool, a quarter spent, that charges on
/// every whole hour.
/// </summary>
internal sealed class TokenPoolHandler : RequestHandler<TokenPoolRequest, TokenPoolResponce>
{
    public const decimal Max = 10000m;
    public const decimal Spent = 2500m;
    public const int ChargeSeconds = 3600;

    public override TokenPoolResponce Answer(TokenPoolRequest request, GameCall call) => new()
    {
        MaxValue = Max,
        CurrentValue = Spent,
        NextChargeTimeSec = ChargeSeconds - (int)(call.Now.ToUnixTimeSeconds() % ChargeSeconds),
        ChargeTimeSpanSec = ChargeSeconds,
        NftBoxCost = [],
    };
}

/// <summary>The G-coin pool of the normal battle pass season in force, and of the season before.</summary>
internal sealed class GCoinPoolHandler : RequestHandler<GCoinPoolRequest, GCoinPoolResponse>
{
    public const decimal SeasonPool = 125000m;
    private const int NormalPass = 0;

    public override GCoinPoolResponse Answer(GCoinPoolRequest request, GameCall call)
    {
        var now = call.Now.UtcDateTime;
        var season = call.Master.BattlePassSeasonMasterTable.All.Where(s => s.PassType == NormalPass && s.OpenTime <= now && now < s.CloseTime).MaxBy(s => s.BattlePassSeasonId);
        return season is null
            ? new GCoinPoolResponse { IsInterval = true }
            : new GCoinPoolResponse
            {
                ThisSeasonData = new ProtoGCoinSeasonData { SeasonId = season.BattlePassSeasonId, TokenPool = SeasonPool },
                PrevSeasonData = season.BattlePassSeasonId > 1 ? new ProtoGCoinSeasonData { SeasonId = season.BattlePassSeasonId - 1, TokenPool = 0m } : null,
            };
    }
}
