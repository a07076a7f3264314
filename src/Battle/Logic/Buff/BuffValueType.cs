namespace Velloran.Quorin.Logic;

/// <summary>Whether a buff strength is an absolute amount or a percentage.</summary>
public enum BuffValueType
{
    Fix = 0,
    Percent = 1,
}
