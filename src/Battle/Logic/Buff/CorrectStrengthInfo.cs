namespace Velloran.Quorin.Logic;

/// <summary>
/// A correction of a buff's strength while a condition holds: the condition is compared with
/// <see cref="ParamValue"/>, and <see cref="FixedValue"/> is a percentage (50 halves, 100 keeps).
/// </summary>
public sealed class CorrectStrengthInfo
{
    public CorrectStrengthInfo(EffTermsInfo terms, int paramValue, int fixedValue)
    {
        Terms = terms;
        ParamValue = paramValue;
        FixedValue = fixedValue;
    }

    public EffTermsInfo Terms { get; }

    public int ParamValue { get; }

    public int FixedValue { get; }
}
