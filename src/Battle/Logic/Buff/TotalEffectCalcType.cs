namespace Velloran.Quorin.Logic;

/// <summary>How the strength of a stack of buffs of one behaviour is totalled.</summary>
public enum TotalEffectCalcType
{
    Additional = 0,
    Fix1Stack = 1,
}
