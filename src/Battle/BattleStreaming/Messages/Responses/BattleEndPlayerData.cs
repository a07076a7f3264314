using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One member's end-of-battle figures.</summary>
[MessagePackObject]
public sealed class BattleEndPlayerData
{
    /// <summary>The member.</summary>
    [Key(0)]
    public long UserId;

    /// <summary>The member's soul count as the battle rules compute it at the end.</summary>
    [Key(1)]
    public int SoulNum;

    /// <summary>The unique ids of the member's active units at the end.</summary>
    [Key(2)]
    public long[]? ActiveNftUnitIdList;

    /// <summary>The maximum life of each of the member's Quorin units (summons not included).</summary>
    [Key(3)]
    public int[]? QuorinHpMax;

    /// <summary>The life left of each of the member's units, index by index with QuorinHpMax.</summary>
    [Key(4)]
    public int[]? QuorinHpCurrent;

    /// <summary>Damage the member's units took in the battle.</summary>
    [Key(5)]
    public int TotalCharaDamageTaken;

    /// <summary>The member was disconnected at the end.</summary>
    [Key(6)]
    public bool IsDisconnecting;

    /// <summary>The battle missions that progressed for the member's team.</summary>
    [Key(7)]
    public MissionBattleData[]? MissionBattleProgressList;

    /// <summary>The opponent's name; the client never sets it.</summary>
    [Key(8)]
    public string? TargetUserName { get; set; }

    /// <summary>The opponent's trophies; the client never sets it.</summary>
    [Key(9)]
    public int TargetUserTrophyCount { get; set; }

    /// <summary>The member's team.</summary>
    [Key(10)]
    public BattleLogicDefine.eTeam Team { get; set; }
}
