namespace Velloran.Quorin;

public enum BattleControlType
{
    /// <summary>A hit at every message of the clip's name.</summary>
    TakeAttackFromEvent = 0,

    /// <summary>A hit when the clip starts.</summary>
    TakeAttack = 1,

    /// <summary>A hit when the clip starts and the skill's condition result matches.</summary>
    TakeConditionalAttack = 2,
}
