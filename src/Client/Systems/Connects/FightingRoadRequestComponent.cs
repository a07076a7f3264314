using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Connects;

/// <summary>Fetches the opponent deck of a fighting road stage for the battle connection.</summary>
public sealed class FightingRoadRequestComponent : RequestComponent
{
    private FightingRoadRequestComponent(APiConnectComponent parentView)
        : base(parentView)
    {
    }

    public static FightingRoadRequestComponent Create(APiConnectComponent parentView) => new(parentView);

    public void GetGhostDeck(int fightingRoadId, Action? successEnd, Action? failEnd) =>
        Access(
            FightingRoadGhostDeckRequestGroup.Request,
            new FightingRoadGhostDeckRequestGroup.Parameter { RequestBf = (int)FightingRoadGhostDeckRequest.RequestFlg.Get, FightingRoadId = fightingRoadId },
            successEnd,
            failEnd);

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}
