/*
 * Holds the built-in buff behaviours and the map from a stack's effect offset to the status that
 * scales its strength. The static constructor joins two row lists, publishes them as one read-only
 * list and indexes them by id. BuffInfo and the checks of BuffTermsMasterTable pass a stack's
 * BehaviorId to GetBehavior and get the shared record or null, so callers must handle null.
 */
using System.Collections.ObjectModel;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The built-in buff behaviours, identical on the battle server and every client. Built once on
/// first use; afterwards only read, by any number of battles at once.
/// </summary>
public static partial class BuffBehaviorMasterTable
{
    /// <summary>
    /// Tags are bit sets, so one behaviour answers to several searches: BuffTagPoison is found by
    /// Debuff, by Ailments and by Poison. BuffTermsMasterTable's BuffTagWithTargetBuffTag wants all
    /// requested bits present, so dropping a group bit here can turn its answer to false.
    /// </summary>
    public const BuffTag BuffTagPleasant = BuffTag.Buff | BuffTag.Pleasant;
    public const BuffTag BuffTagAilments = BuffTag.Debuff | BuffTag.Ailments;
    public const BuffTag BuffTagStatusUpBuff = BuffTag.Buff | BuffTag.StatusChange;
    public const BuffTag BuffTagStatusDownDebuff = BuffTag.Debuff | BuffTag.StatusChange;
    public const BuffTag BuffTagCover = BuffTag.Buff | BuffTag.Cover | BuffTag.Pleasant;
    public const BuffTag BuffTagInvisible = BuffTag.Buff | BuffTag.Invisible | BuffTag.Pleasant;
    public const BuffTag BuffTagJumping = BuffTag.Buff | BuffTag.Jumping | BuffTag.Pleasant;
    /// <summary>
    /// Stun and Silence carry the Ailments bit too. A term that must leave them out has to list
    /// single bits, as Buff_Tag_Ailments_OmitStanSilent does.
    /// </summary>
    public const BuffTag BuffTagStun = BuffTag.Debuff | BuffTag.Stun | BuffTag.Ailments;
    public const BuffTag BuffTagSilence = BuffTag.Debuff | BuffTag.Silence | BuffTag.Ailments;
    public const BuffTag BuffTagPoison = BuffTag.Debuff | BuffTag.Poison | BuffTag.Ailments;
    public const BuffTag BuffTagBurn = BuffTag.Debuff | BuffTag.Burn | BuffTag.Ailments;
    public const BuffTag BuffTagFrozen = BuffTag.Debuff | BuffTag.Frozen | BuffTag.Ailments;
    public const BuffTag BuffTagShock = BuffTag.Debuff | BuffTag.Shock | BuffTag.Ailments;
    public const BuffTag BuffTagDarkness = BuffTag.Debuff | BuffTag.Darkness | BuffTag.Ailments;
    public const BuffTag BuffTagShield = BuffTag.Buff | BuffTag.Shield;
    public const BuffTag BuffTagManaLevelGain = BuffTag.Buff | BuffTag.ManaLevel;
    public const BuffTag BuffTagManaLevelLoss = BuffTag.Debuff | BuffTag.ManaLevel;
    public const BuffTag BuffTagKikoLevelGain = BuffTag.Buff | BuffTag.KikoLevel;
    public const BuffTag BuffTagKikoLevelLoss = BuffTag.Debuff | BuffTag.KikoLevel;

    // Indexed by behaviour id; ids are unique, so this answers exactly as a scan of the table would.
    private static readonly BuffBehaviorMaster?[] ById;

    static BuffBehaviorMasterTable()
    {
        BuffBehaviorMaster[] all = [.. StatusAndDamageRows(), .. TriggeredAndSpecialRows()];
        BehaviorMasterTable = Array.AsReadOnly(all);
        // Slots run from 0 to the highest id, so a highest id of 5 needs 6 slots. Ids without a
        // row stay null.
        ById = new BuffBehaviorMaster?[all.Max(b => (int)b.BuffBehaviorId) + 1];
        foreach (var behavior in all)
        {
            // On a repeated id the first row wins, as in a scan from the front; a negative id
            // would throw here.
            ById[(int)behavior.BuffBehaviorId] ??= behavior;
        }

        // No other reference to the inner dictionary is kept, so its entries stay as written here.
        // A key listed twice would silently take its last value.
        OffsetTable = new ReadOnlyDictionary<BuffOffsetKind, CalcStatusKind>(new Dictionary<BuffOffsetKind, CalcStatusKind>
        {
            [BuffOffsetKind.Turn] = CalcStatusKind.GameStatus_CurrentTurn,
            [BuffOffsetKind.RemainingTurn] = CalcStatusKind.GameStatus_RemainingTurn,
            [BuffOffsetKind.HasEnergy] = CalcStatusKind.TeamStatus_Energy,
            [BuffOffsetKind.TeamUnitDead] = CalcStatusKind.TeamStatus_DeadCount,
            [BuffOffsetKind.AdjacentTeamUnit] = CalcStatusKind.UnitStatus_AdjacentTeamUnitCount,
            [BuffOffsetKind.DamageDealtSelfCurrentTurn] = CalcStatusKind.UnitStatus_DamageDealtSelfCurrentTurn,
            [BuffOffsetKind.MaxHP] = CalcStatusKind.UnitStatus_MaxHP,
            [BuffOffsetKind.DamageDealtBySkill] = CalcStatusKind.UnitStatus_DamageDealtBySkill,
            [BuffOffsetKind.UnitHandCardCount] = CalcStatusKind.UnitStatus_CardNum_Hand,
            [BuffOffsetKind.DamageDealt] = CalcStatusKind.UnitStatus_DamageDealt,
        });
    }

    /// <summary>Every built-in behaviour, one record per id.</summary>
    public static IReadOnlyList<BuffBehaviorMaster> BehaviorMasterTable { get; }

    /// <summary>The status whose value scales a stack's total strength, by the stack's effect offset.</summary>
    public static IReadOnlyDictionary<BuffOffsetKind, CalcStatusKind> OffsetTable { get; }

    /// <summary>The behaviour with this id, or none (<c>None</c>, <c>Invincible</c> and unknown ids).</summary>
    public static BuffBehaviorMaster? GetBehavior(BuffBehavior buffBehaviorMasterId)
    {
        // The cast turns a negative id into a huge number, -1 into 4294967295, so the single upper
        // bound check rejects both ends.
        var index = (uint)buffBehaviorMasterId;
        return index < ById.Length ? ById[index] : null;
    }

    /// <summary>
    /// An offset without an entry gives None instead of throwing.
    /// </summary>
    public static CalcStatusKind GetStatusKindFromOffsetKind(BuffOffsetKind offset) =>
        OffsetTable.TryGetValue(offset, out var kind) ? kind : CalcStatusKind.None;
}
