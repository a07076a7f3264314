using System.Collections.Immutable;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The fixed numbers of the battle rules and the enumerations shared by the rules, the battle
/// messages, the master records and the battle view. Nothing here changes during a battle.
/// </summary>
public static partial class BattleLogicDefine
{
    public const int TEAM_COUNT = 2;
    public const int UNIT_COUNT = 3;
    public const int CELL_X = 3;
    public const int CELL_Y = 3;
    public const int CELL_COUNT = 9;
    public const int PROFILE_BATCH_COUNT = 3;
    public const int InvalidCardId = 0;
    public const long INVALID_USER_ID = 0;
    public const int DEFAULT_LV = 1;
    public const int SkillCardSpecialRarity = 100;

    public static int TotalTurn { get; } = 10;
    public static int RemainingTurnsToStartSuddenDeathMode { get; } = 3;
    public static int AbandonedTurnsUntilGiveUp { get; } = 2;
    public static int AwakeTurnDefault { get; } = 4;
    public static int AwakeTurnReducedByPassive { get; } = 3;
    public static int InitializeMana { get; } = 5;
    public static int AdditionalMana { get; } = 4;
    public static int AdditionalManaInSuddenDeathMode { get; } = 6;
    public static int AdditionalSpecialPointRate { get; } = 10;
    public static float SpecialPointInSuddenDeathMode { get; } = 1.5f;
    public static int MaxOfMana { get; } = 12;

    /// <summary>Seconds of one card-selection turn; the room counts 45 × 30 = 1350 frames.</summary>
    public static float TurnLimitTime { get; } = 45.0f;

    /// <summary>Attack points per 1 % of the attack multiplier (about 1 + attack ÷ 800).</summary>
    public static int AtkConvertCoefficient { get; } = 8;

    /// <summary>Critical hit multiplier in thousandths.</summary>
    public static int CriticalDamageRate { get; } = 1300;

    public static int InitializeSpecialCooltime100 { get; } = 2;
    public static int InitializeSpecialCooltime200 { get; } = 3;
    public static int InitializeSpecialCooltime300 { get; } = 4;
    public static int SummonAdditionATB { get; } = -200000;
    public static int HasteAdditionATB { get; } = 300000;
    public static int SlowAdditionATB { get; } = -100000;
    public static int FirstToEndTurnATB { get; } = 1;
    public static int SpecialPointLimit { get; } = 100;
    public static int RetentionSpecialPointNum { get; } = 3;
    public static int DefaultHandCardLimit { get; } = 5;
    public static int BattleBeginGainSpecialPointLimit { get; } = 100;

    /// <summary>Card variation ids that fix the order of the first cards of the tutorial player's deck.</summary>
    public static ImmutableArray<int> TutorialDeckCardIds { get; } =
        [101011, 104011, 105041, 104021, 101041, 105011, 104041, 101021, 104081];

    public static int TutorialInitializeSpecialPoint { get; } = 90;
    public static int TutorialMaximizeSpecialPointTurn { get; } = 3;
    public static int TutorialArenaClassSettingId { get; } = 1;
    public static int EasyAiArenaClassLimit { get; } = 3;
    public static int ChampionshipLimitedRarity { get; } = 3;
    public static int FriendMatchLimitedRarity { get; } = 3;
    public static int FightingRoadUnitLevel { get; } = 25;
    public static int FightingRoadUserRank { get; } = 25;
    public static int FightingRoadLimitedSkillLevel { get; } = 11;
    public static int FightingRoadLimitedSpecialLevel { get; } = 5;
    public static int FightingRoadLimitedPassiveLevel { get; } = 7;
    public static int TagBattleInitializeMana { get; } = 4;
    public static int TagBattleAdditionalMana { get; } = 3;
    public static int TagBattleAdditionalManaInSuddenDeathMode { get; } = 6;
    public static int TagBattleFirstTurnHandCardLimit { get; } = 3;

    /// <summary>Row c: the cells tried, in order, when a unit's formation cell c is already taken.</summary>
    public static ImmutableArray<ImmutableArray<int>> PlayerCellPriority { get; } =
    [
        [1, 3, 4],
        [0, 2, 4],
        [1, 5, 4],
        [0, 4, 6],
        [1, 3, 5],
        [2, 4, 8],
        [3, 7, 4],
        [4, 6, 8],
        [5, 7, 4],
    ];

    /// <summary>Whether a battle-server error ends the battle (codes above 299).</summary>
    public static bool IsFatalError(this BattleResponceError error) => (int)error > 299;
}
