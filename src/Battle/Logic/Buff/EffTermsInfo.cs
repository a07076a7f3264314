namespace Velloran.Quorin.Logic;

/// <summary>
/// A reference to a condition term and the unit it is evaluated on: with <c>Self</c> the buff's
/// owner is the term's main unit, with <c>Target</c> the other unit of the event is.
/// </summary>
public sealed class EffTermsInfo
{
    public EffTermsInfo(CheckTermsTargetKind target, TermsId termsId)
    {
        Target = target;
        TermsId = termsId;
    }

    public EffTermsInfo(TermsId termsId)
        : this(CheckTermsTargetKind.Self, termsId)
    {
    }

    public TermsId TermsId { get; }

    public CheckTermsTargetKind Target { get; }
}
