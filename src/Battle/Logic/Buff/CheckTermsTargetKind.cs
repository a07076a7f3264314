namespace Velloran.Quorin.Logic;

/// <summary>On whom a condition term is evaluated: the buff's owner or the other unit of the event.</summary>
public enum CheckTermsTargetKind
{
    Self = 0,
    Target = 1,
}
