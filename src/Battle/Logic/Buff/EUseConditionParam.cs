namespace Velloran.Quorin.Logic;

/// <summary>Which value of the buff stack master a condition compares with.</summary>
public enum EUseConditionParam
{
    ConditionParam = 0,
    TargetBuffId = 1,
    TargetBuffTag = 2,
}
