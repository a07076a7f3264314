namespace Velloran.Quorin;

public enum BattleUIControlType
{
    ShowHUD = 0,
    HideHUD = 1,

    /// <summary>Plays the back effect of the skill-name plate.</summary>
    PlaySkillNameBackEffect = 2,
}
