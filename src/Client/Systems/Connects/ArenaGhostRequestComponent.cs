using Velloran.Quorin.Api.Main;

namespace Velloran.Quorin.Connects;

/// <summary>Fetches the deck of an arena computer opponent for the battle connection.</summary>
public sealed class ArenaGhostRequestComponent : RequestComponent
{
    private ArenaGhostRequestComponent(APiConnectComponent parentView)
        : base(parentView)
    {
    }

    public static ArenaGhostRequestComponent Create(APiConnectComponent parentView) => new(parentView);

    public void GetGhostDeck(Action? successEnd, Action? failEnd) =>
        Access(ArenaGhostDeckRequestGroup.Request, new ArenaGhostDeckRequestGroup.Parameter { RequestBf = (int)Api.Main.Shared.ArenaGhostDeckRequest.RequestFlg.Get }, successEnd, failEnd);

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}
