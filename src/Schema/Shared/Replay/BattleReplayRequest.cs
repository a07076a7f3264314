using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the replay list or for one replay's log paths.</summary>
[MessagePackObject]
public sealed class BattleReplayRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public GetBattleReplay? BattleReplay { get; set; }
    [Key(2)] public GetBattleReplayOne? BattleReplayOne { get; set; }

    public enum RequestFlg
    {
        GetBattleReplay = 1,
        GetBattleReplayOne = 2,
    }
}
