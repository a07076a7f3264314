using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's points and level in one battle pass season.</summary>
[MessagePackObject]
public sealed class ProtoBattlePassBpData : IResponse
{
    [Key(0)] public int Bp { get; set; }
    [Key(1)] public int LevelUpBp { get; set; }
    [Key(2)] public int PassLevel { get; set; }
    [Key(3)] public bool IsMaxLevel { get; set; }
}
