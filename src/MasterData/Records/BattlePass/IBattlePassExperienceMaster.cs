namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "battle_pass_experience_m".</summary>
public interface IBattlePassExperienceMaster
{
    int BattlePassExperienceId { get; }
    int ExperienceGroupId { get; }
    int PassLevel { get; }
    int PassExp { get; }
    int LevelUpTokenNum { get; }
}
