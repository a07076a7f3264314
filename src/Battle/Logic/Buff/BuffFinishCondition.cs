namespace Velloran.Quorin.Logic;

/// <summary>The event that ends a buff before its turns run out.</summary>
public enum BuffFinishCondition
{
    None = 0,
    Use = 1,
    TurnEnd = 2,
    CardAttack = 3,
    CardUnique = 4,
    CardSummon = 5,
    TargetBuffCondition = 6,
    TargetSkillTakeAttack = 7,
}
