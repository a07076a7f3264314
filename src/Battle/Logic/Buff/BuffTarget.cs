namespace Velloran.Quorin.Logic;

/// <summary>Who receives what a firing behaviour produces; the combined values unite Ally and/or Enemy with Quorin and/or Summon.</summary>
[Flags]
public enum BuffTarget
{
    None = 0,
    Self = 1,
    Target = 2,
    Ally = 4,
    Enemy = 8,
    Quorin = 16,
    Summon = 32,
    Unit = 48,
    AllUnit = 60,
    AllQuorin = 28,
    AllSummon = 44,
    AllAllyUnit = 52,
    AllAllyQuorin = 20,
    AllAllySummon = 36,
    AllEnemyUnit = 56,
    AllEnemyQuorin = 24,
    AllEnemySummon = 40,
    EnemyTarget = 64,
}
