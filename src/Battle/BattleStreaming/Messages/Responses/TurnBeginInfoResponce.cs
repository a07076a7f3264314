using MessagePack;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The state of the battle at a turn's begin.</summary>
[MessagePackObject]
public sealed class TurnBeginInfoResponce : IBattleResponce
{
    /// <summary>The turn's action order.</summary>
    [Key(1)]
    public OrderData[]? OrderDatas;

    /// <summary>The turn.</summary>
    [Key(2)]
    public int CurrentTurn;

    /// <summary>Each member's mana, indexed by the member's index in the room.</summary>
    [Key(3)]
    public int[]? Mana = new int[2];

    /// <summary>Each member's special points, indexed likewise.</summary>
    [Key(4)]
    public int[]? SpecialPoint = new int[2];

    /// <summary>Present when the battle ended at this turn's begin, else null.</summary>
    [Key(5)]
    public BattleEndResponce? EndResponce;

    /// <summary>Actions that happen at turn begin.</summary>
    [Key(6)]
    public List<Packet_ActionInfo>? TurnBeginActions;

    /// <summary>Summoned units that appear now.</summary>
    [Key(7)]
    public List<Packet_SummonAppearanceInfo>? SummonAppearances;

    /// <summary>Hands, next cards and special cards.</summary>
    [Key(8)]
    public Packet_CardInfo? CardInfo;

    /// <summary>The state of every unit.</summary>
    [Key(9)]
    public List<Packet_UnitInfo>? Units;

    /// <summary>The battle is in sudden death.</summary>
    [Key(10)]
    public bool IsSuddenDeathMode;

    /// <summary>Each member's awake turn as the battle rules keep it, indexed likewise.</summary>
    [Key(11)]
    public int[]? AwakeTurn;

    public bool IsGameEnd() => EndResponce is not null;
}
