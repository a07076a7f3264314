using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the player's battle history.</summary>
[MessagePackObject]
public sealed class BattleHistoryRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        GetList = 2,
    }
}
