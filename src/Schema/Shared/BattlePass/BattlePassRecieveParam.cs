/*
 * Travels nested in BattlePassRequest as RecieveParam, and also has its own union key, 28, as an
 * IRequest.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>What a battle pass receipt receives.</summary>
[MessagePackObject]
public sealed class BattlePassRecieveParam : IRequest
{
    [Key(0)] public int Level { get; set; }
    [Key(1)] public int PrizeType { get; set; }
    [Key(2)] public bool IsAllRecieve { get; set; }
    [Key(3)] public bool IsExPass { get; set; }
}
