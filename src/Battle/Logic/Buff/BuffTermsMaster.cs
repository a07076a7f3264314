namespace Velloran.Quorin.Logic;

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
    public BuffTermsMaster(TermsId termsId, ECompKind compKind)
        : this(termsId, CalcStatusKind.None, compKind, -1)
    {
    }

    public TermsId TermsId { get; }

    public CalcStatusKind CalcStatus { get; }

    public ECompKind CompKind { get; }

    /// <summary>The threshold, or −1 when the caller's comparison value is the threshold.</summary>
    public int FixedValue { get; }
}
