using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic.Packet;

/// <summary>
/// The action script of one card activation, or of the buff effects that fire at one timing, which the battle
/// view plays back in order.
/// </summary>
[MessagePackObject]
public sealed partial class Packet_ActionInfo
{
    /// <summary>
    /// False when the action is a skill inserted into another action; true for a normal card and for buff-only
    /// packets.
    /// </summary>
    [Key(0)]
    public bool MainAction = true;

    /// <summary>A copy of the activated card; absent in packets that are not card actions.</summary>
    [Key(1)]
    public BattleCardParameter? Card;

    /// <summary>The caster's team and cell when the action was created.</summary>
    [Key(2)]
    public Packet_Location? Caster;

    /// <summary>The team and cell of the selected cell; every effect handler that runs writes it anew.</summary>
    [Key(3)]
    public Packet_Location? MainTarget;

    /// <summary>The executed effects, in the order of their EffectOrder.</summary>
    [Key(4)]
    public List<EffectInfo>? EffectPackets = [];

    /// <summary>The caster's unique id.</summary>
    [Key(5)]
    public Packet_UniqueId? CasterUniqueId;

    /// <summary>Unit snapshots and pop-ups of buff timings that belong to the action as a whole.</summary>
    [Key(6)]
    public AdditionalSyncParam? AnyActionAditionals;

    /// <summary>
    /// The units that died by this action, in the order their deaths were processed; absent when nobody died.
    /// </summary>
    [Key(7)]
    public List<Packet_UniqueId>? DeadUnits;

    // Key 8 is reserved: written as nil and skipped when read.

    /// <summary>0 for the first activation of the card, 1, 2 … for its further consecutive activations.</summary>
    [Key(9)]
    public int SubConsecutiveActivationIndex;

    /// <summary>
    /// The special points of every player of the room, in the room's player order, taken before the card's
    /// effects ran.
    /// </summary>
    [Key(10)]
    public List<int>? SpecialPoints = [];

    /// <summary>
    /// The result of the card variation's unique visual condition, which selects the variant of the card's
    /// animation.
    /// </summary>
    [Key(11)]
    public int UniqueVisualConditionResult;

    /// <summary>The team that acted last, set only on the action after which a team was defeated.</summary>
    [Key(12)]
    public BattleLogicDefine.eTeam LastActionTeam;

    /// <summary>
    /// The mana of every player of the room, in the room's player order, taken after the card's effects ran.
    /// </summary>
    [Key(13)]
    public List<int>? Energies = [];

    /// <summary>
    /// In 2-versus-2 battles, snapshots of the reserve units that entered the field after this action's deaths.
    /// </summary>
    [Key(14)]
    public List<Packet_UnitInfo>? ReserverAppearances;
}
