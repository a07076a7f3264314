/*
 * Names the battle and the calling context; an unset CalledType is 0, which is not a declared
 * member.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The query of one replay.</summary>
[MessagePackObject]
public sealed class GetBattleReplayOne
{
    [Key(0)] public string? BattleId { get; set; }
    [Key(1)] public ECalledType CalledType { get; set; }

    public enum ECalledType
    {
        Battle = 1,
    }
}
