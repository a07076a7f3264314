using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The check of a condition term that answers by a rule of its own: the battle, the term's main
/// and second unit, the card in play, the buff stack whose condition is evaluated and a second
/// buff stack.
/// </summary>
public delegate bool BuffTermsUniqueFunc(
    IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card,
    IBuffStackMaster? stack, IBuffStackMaster? buff);

/// <summary>
/// One built-in condition term: a status value compared with a threshold, or a check of its own
/// (then <see cref="CalcStatus"/> is <c>None</c>).
/// </summary>
public sealed class BuffTermsMaster
{
    public BuffTermsMaster(TermsId termsId, CalcStatusKind calcStatus, ECompKind compKind, int fixedValue)
    {
        TermsId = termsId;
        CalcStatus = calcStatus;
        CompKind = compKind;
        FixedValue = fixedValue;
    }

    /// <summary>A term answered by a check of its own; the comparison serves the HP checks.</summary>
    public BuffTermsMaster(TermsId termsId, BuffTermsUniqueFunc uniqueFunc, ECompKind compKind)
        : this(termsId, CalcStatusKind.None, compKind, -1)
    {
        UniqueFunc = uniqueFunc;
    }

    public TermsId TermsId { get; }

    public CalcStatusKind CalcStatus { get; }

    public ECompKind CompKind { get; }

    /// <summary>The threshold, or −1 when the caller's comparison value is the threshold.</summary>
    public int FixedValue { get; }

    /// <summary>The term's own check, which replaces status read and comparison; none for status terms.</summary>
    public BuffTermsUniqueFunc? UniqueFunc { get; }
}
