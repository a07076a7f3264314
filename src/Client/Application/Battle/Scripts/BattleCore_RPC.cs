using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;

namespace Velloran.Quorin;

/// <summary>A component of the battle scene that answers whose team the local player is on.</summary>
public sealed class BattleCore_RPC : Behaviour
{
    /// <summary>The local player's team in the battle room is the room's Player team.</summary>
    public static bool IsMasterClient => BattleLogicManager.Ins!.IsMasterClient;
}
