namespace Velloran.Quorin.Logic;

/// <summary>How a condition term compares a status value with its threshold; the plain kinds are sets of bits.</summary>
[Flags]
public enum ECompKind
{
    Equal = 1,
    NotEqual = 2,
    Over = 4,
    Under = 8,
    OrOver = 5,
    OrUnder = 9,
    Contain = 32768,
    NotContain = 36864,
}
