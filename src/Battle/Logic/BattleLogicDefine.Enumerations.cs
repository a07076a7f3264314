using Velloran.Quorin.Logic.DefineAttribute;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicDefine
{
    public enum ItemType
    {
        None = 0,
        Gold = 3,
        QuorinGrowth = 4,
        TimeSaving = 5,
        ShopTreasureKey = 6,
        RerollTicket = 9,
        GachaTicket = 12,
        ProfileItem = 11,
        MissionTicket = 14,
        GoldKey = 15,
        SilverKey = 17,
        Hammer = 19,
        SmeltingStone = 21,
        Gmedal = 23,
        Nmedal = 24,
        QuorinClassGrowth = 101,
        QuorinPromoteTicket = 200,
        GachaBonusPoint = 300,
        ExchangePoint = 301,
        WildCard = 501,
        SpecialTicket = 601,
        LotteryTicket = 701,
        Common = 801,
        QuorinClassGrowthEx = 901,
        GuildMissionPoint = 10019,
    }

    public enum ProfileItemType
    {
        None = 0,
        Bg = 1,
        Banner = 2,
        Frame = 3,
        Badge = 4,
        FrameBg = 5,
    }

    public enum ProfileItemBannerType
    {
        Default = 0,
        LR = 1,
        LR_Langage = 2,
    }

    public enum FungibleTokenId
    {
        None = 0,
        DrvToken = 1,
        UtToken = 2,
    }

    [EnumInfo("Error codes of the battle room's error response", "")]
    public enum BattleResponceError
    {
        OK = 0,
        AlreadyFinished = 200,
        AlreadyJoined = 201,
        MaxRoomJoin = 202,
        RoomMemberDisconnected = 203,
        RequestExeptionError = 204,
        UpdateFatalError = 300,
        ResultApiFatalError = 301,
        StartApiFatalError = 302,
    }

    [EnumInfo("A player's result", "")]
    public enum eBattleUserResult
    {
        None = 0,
        Win = 1,
        Lose = 2,
        Draw = 3,
        DrawPenalty = 4,
    }

    [EnumInfo("Kind of battle", "")]
    public enum BattleType
    {
        Arena = 0,
        Demo = 1,
        Tutorial = 2,
        FreeHost = 3,
        FreeClient = 4,
        Championship = 5,
        ChampionshipFreeHost = 6,
        ChampionshipFreeClient = 7,
        LimitedFreeHost = 8,
        LimitedFreeClient = 9,
        ArenaFree = 10,
        FightingRoad = 11,
        QuestBattle = 13,
        Replay = 14,
        Arena_2v2 = 20,
        Demo_2v2 = 21,
        LobbyMateMatch = 22,
        TeamLobbyMateMatchHost = 23,
        TeamLobbyMateMatchClient = 24,
        FreeHost_2v2 = 25,
        FreeClient1_2v2 = 26,
        FreeClient2_2v2 = 27,
        FreeClient3_2v2 = 28,
        LimitedFreeHost_2v2 = 29,
        LimitedFreeClient1_2v2 = 30,
        LimitedFreeClient2_2v2 = 31,
        LimitedFreeClient3_2v2 = 32,
        Replay_2v2 = 33,
    }

    [EnumInfo("Kind of opponent within a battle type", "")]
    public enum BattleSubType
    {
        None = 0,
        PvP = 1,
        PresetCPU = 2,
        GhostCPU = 3,
    }

    [EnumInfo("How a skill card variation was enhanced", "")]
    [Flags]
    public enum SkillCardVariation
    {
        None = 0,
        FromWeapon = 1,
        FromQuorin = 2,
        FromBoth = 3,
    }

    [EnumInfo("The battle's result as the server records it", "")]
    public enum eBattleServerResult
    {
        None = 0,
        Win = 1,
        Draw = 2,
    }

    [EnumInfo("How the battle was decided", "")]
    public enum eBattleResultType
    {
        None = 0,
        KO = 1,
        TimeUp = 2,
        Disconnection = 3,
        ErrorDisconnection = 4,
        Giveup = 5,
        ConnectionTimeOut = 6,
        DebugCommand = 7,
    }

    [EnumInfo("What decided the battle, for the result screen", "")]
    public enum eBattleResultDetail
    {
        None = 0,
        QuorinNum = 1,
        QuorinLife = 2,
        LastAction = 3,
        QuorinDamage = 4,
        Host = 5,
        QuestBattleWinCondition = 6,
        ExceedingTurnLimit = 7,
        ProtectedUnitKilled = 8,
    }

    [EnumInfo("Team of a player, unit, deck or order entry", "")]
    public enum eTeam
    {
        Non = -1,
        Player = 0,
        Enemy = 1,
    }

    [EnumInfo("Kind of unit", "")]
    public enum eUnitType
    {
        Summon = 0,
        Chara = 1,
    }

    [EnumInfo("What a selectable cell must hold", "")]
    public enum SelectCellType
    {
        Unit = 0,
        Summon = 1,
        Chara = 2,
        Empty = 3,
        Cell = 4,
        DeadChara = 5,
        AllUnit = 6,
    }

    [EnumInfo("What a card lets its player select", "")]
    public enum SelectType
    {
        None = 0,
        Caster = 1,
        AllyUnit = 2,
        EnemyUnit = 3,
        AllyChara = 4,
        EnemyChara = 5,
        AllySummon = 6,
        EnemySummon = 7,
        AllyEmpty = 8,
        BackOfCaster = 9,
        CenterEnemyCell = 10,
        FrontColumnEnemyCell = 11,
        FrontColumnEnemyUnit = 12,
        ColumnFromCasterEmpty = 13,
        ClosestEnemyUnit = 14,
        FarthestEnemyUnit = 15,
        ClosestColumnFromEnemyUnit = 16,
        LeastHPEnemyUnit = 17,
        BackColumnAllyEmpty = 18,
        ClosestEnemyChara = 19,
        AdjacentOfCaster = 20,
        EnemyEmpty = 21,
        HighestHPEnemyUnit = 22,
        Column1And2Unit = 23,
        AllUnit = 24,
        SpecifiedAllyUnitId = 25,
        ColumnFromFrontOfCasterEmpty = 26,
        FrontColumnAllyEmpty = 27,
        ClosestCasterRowFromEnemyUnit = 28,
        EnemyCell = 29,
        AllyCell = 30,
        ColumnFromCasterCell = 31,
        BackColumnAllyCell = 32,
        FrontColumnAllyCell = 33,
        ColumnFromFrontOfCasterCell = 34,
    }

    [EnumInfo("What one effect of a card does", "")]
    public enum EffectType
    {
        None = 0,
        Damage = 1,
        SystemDamage = 2,
        Kill = 3,
        Recovery = 4,
        ManaDamage = 5,
        ManaRecovery = 6,
        Buff = 7,
        Summon = 8,
        BuffedSummon = 9,
        DiscardAllHands = 10,
        DiscardHandsThatCostNOrMore = 11,
        Haste = 12,
        DiscountOnSelectedCardsAfterThis = 13,
        SpecialPointDamage = 14,
        Slow = 15,
        NoReactDamage = 16,
        SpecialPointRecovery = 17,
        Revival = 18,
        AddCoolTime = 19,
        DiscardSelectedCard = 20,
        ReloadTargetHands = 21,
        ChangeTeamMana = 22,
        CreateCardToHand = 23,
        DiscardHandsThatCostNOrLess = 24,
        MoveLocation = 25,
        ExcludeThisCard = 26,
        DamageBuff = 27,
        DiscardSelectedNormalCard = 28,
        DiscardAllSelectedCards = 29,
        DiscardAllSelectedNormalCard = 30,
        AddAttackCoolTimeButIgnoreSpecial = 31,
        ResetAttackCoolTimeButIgnoreSpecial = 32,
        DiscountAttackCoolTimeButIgnoreSpecial = 33,
        AddCoolTimeThatCost3OrMore = 34,
        AddCoolTimeThatCost1OrLess = 35,
        AddCoolTimeToThisCard = 36,
    }

    [EnumInfo("How a correction changes an effect value", "")]
    public enum EffectValueCorrectionType
    {
        None = 0,
        Multiply = 1,
        Add = 2,
        AddNPar = 3,
        Constant = 4,
    }

    [EnumInfo("Attributes of an effect's damage", "")]
    public enum EffectAttribute
    {
        None = 0,
        Critical = 1,
        IgnoreLossTakeDamage = 2,
        FixedDamage = 3,
        IgnoreShield = 4,
        NonKilling = 5,
        IgnoreSummonCounter = 6,
        NoReact = 7,
    }

    [EnumInfo("Attributes of a summon effect", "")]
    public enum SummonAttribute
    {
        None = 0,
        HPIsSummonsDestroyedByThisCard = 1, // HP set from the summons this card destroyed (Param1 rate)
        InstantSummon = 2,
        HPAdditionByCasterBuffStack = 3, // HP increased by the stacks of a given buff (Param1 rate, Param2 buff id)
        InstantAction = 4,
        HPIsPreUnitOrderCasterHealthPoint = 5, // HP set from the caster's HP before its action began (Param1 rate)
        HPAdditionBySummonsDestroyed = 6, // HP increased by the summons destroyed so far (Param1 rate)
    }

    [EnumInfo("How an effect value is computed from the card's parameters", "")]
    public enum EffectValueType
    {
        None = 0,
        Fixed = 1, // a constant value (Param1 rate)
        Random = 2, // a random count from 1 to Param2 (Param1 rate, Param2 upper bound)
        ThisCardActivationCount = 3, // times this card has been activated (Param1 rate, Param2 upper bound)
        SummonsDestroyedByThisCard = 4, // summons destroyed by this card (Param1 rate, Param2 upper bound)
        ElapsedTurns = 5, // elapsed turns (Param1 rate, Param2 upper bound)
        CasterHealthPoint = 6, // the caster's HP (Param1 rate)
        NumberOfAllyHands = 7, // cards in the ally hand (Param1 rate)
        RandomUpToNumberOfAllyHands = 8, // a random count from 1 to the ally hand size (Param1 rate, Param2 upper bound)
        AllyUnitCount = 9, // number of ally units (Param1 rate)
        SpecialCost = 10, // special gauge spent (Param1 rate)
        StunEnemyUnitCount = 11, // stunned enemy units (Param1 rate)
        DeadAllyCharaCount = 12, // dead ally characters (Param1 rate)
        CasterBuffStack = 13, // stacks of a given buff (Param1 rate, Param2 buff stack id)
        EnemySpecialPoint = 14,
        TargetBuffTotalStrength = 15, // the target's total strength of a given buff (Param1 rate, Param2 buff stack id)
        CasterHealthRate = 16, // the caster's HP ratio (Param1 rate)
        CasterShield = 17, // the caster's shield value (Param1 rate)
        DamageDealtByThisCard = 18, // damage dealt by this card (Param1 rate)
        TargetHealthPoint = 19, // the target's HP (Param1 rate)
        DeadCharaCount = 20, // ally and enemy units defeated so far (Param1 rate)
        TargetReducedHealthPoint = 21, // HP the target has lost (Param1 rate)
        TargetMaxHealthPoint = 22, // the target's maximum HP (Param1 rate)
        CasterBuffTotalStrength = 23, // the caster's total strength of a given buff (Param1 rate, Param2 buff stack id)
        DeadAllyCharaCountOtherThanAllyKillEffect = 24, // dead ally characters, not counting instant kills by allies (Param1 rate)
        PreActionCasterShield = 25, // the caster's shield just before the action (Param1 rate)
        TargetColumn = 26, // grows with the distance of the target's column (Param1 rate)
        AttackCountByThisTurn = 27, // enemies attacked this turn (Param1 rate)
        TargetHandCardCount = 28, // cards in the target's hand (Param1 rate)
        FirstDamageByThisCard = 29, // the first damage of this card as computed, not as dealt (Param1 rate)
        DamageByCasterWithSpecifiedCard = 30, // damage the caster computed with a given card, not as dealt (Param1 buff stack id, Param2 buff stack)
        DeadSummonCount = 31, // ally and enemy summons defeated so far (Param1 rate)
        CasterReducedHealthPoint = 32, // HP the caster has lost (Param1 rate)
        DisplayDamageByThisCard = 33, // damage dealt by this card as displayed (Param1 rate)
        DullahanHealth = 34, // HP of the unit given by Param1 plus the summon HP of the card given by Param2
        DullahanEffectValue = 35, // effect value of the unit given by Param1 plus the summon effect value of the card given by Param2
        SelectedCellNumber = 36,
        AddThisCardActivationCount = 37, // adds the activation count of this card (Param1 initial value, Param2 rate)
        TargetTeamBuffTotalStrength = 38, // total strength of a team buff of the target's team (Param1 initial value, Param2 rate)
        LastAttackTargetCountDivision = 39, // divided by the number of targets of the last attack (Param1 initial value, Param2 rate)
        TargetPlayerDeadSummonCount = 40, // summons of the target's player defeated so far (Param1 rate)
    }

    [EnumInfo("Unit classes", "")]
    public enum UnitClass
    {
        None = 0,
        Samurai = 1,
        Breaker = 2,
        Guardian = 3,
        Psychic = 4,
        Ninja = 5,
        Grappler = 6,
        Necromancer = 7,
        Paladin = 8,
        Druid = 9,
        Gunslinger = 10,
        Monk = 11,
        DarkKnight = 12,
        Dragoon = 13,
        Amazones = 14,
        Test = 15,
    }

    [EnumInfo("Unit gender", "")]
    public enum UnitGender
    {
        None = 0,
        Male = 1,
        Female = 2,
        Unknown = 3,
    }

    [EnumInfo("How a card's cost is computed", "")]
    public enum CostType
    {
        None = 0,
        All = 1,
        Discount2IfOtherCardIsSelected = 2,
        Discount3IfOtherCardIsSelected = 3,
        Discount2IfBuffTotalStrengthIsNOrMore = 4, // −2 when the stacks of a given buff are at least N (Param1 buff id, Param2 N)
        Discount2IfBuffTotalStrength = 5, // lowered by the stacks of a given buff (Param1 buff id)
        Discount1IfOtherCardIsSelected = 6,
        DiscountCostIfBuffTotalStrengthIsNOrMore = 7, // −X when the stacks of a given buff are at least N (Param1 buff id, Param2 N, Param3 X)
        DiscountCostByTurnsHeld = 8, // lowered by the turns the card has been held in hand (Param1 reduction per turn)
    }

    [EnumInfo("Conditions that select a card's special presentation", "")]
    public enum UniqueVisualConditionType
    {
        None = 0,
        SelectionCardIsSpecifiedCard = 1, // one of two given cards is selected (Param1 card 1, Param2 card 2)
        DeadCharaCount = 2,
        SelectedCellHealthRateIsMoreN = 3, // the target's HP ratio is above the given ratio (Param1 ratio)
        CasterIsShock = 4,
        AnySpecifiedCardsIsActivated = 5, // one of two given cards has been activated (Param1 card 1, Param2 card 2)
        CasterCardSelectionIsNOrLessAndZeroDamageThisTurn = 6,
        ElapsedTurns = 7,
        CasterIsSpecifiedBuff = 8, // the caster has one of two given buffs (Param1 buff id 1, Param2 buff id 2)
        CasterIsAwakened = 9, // branch on whether the caster's player has awakened (Param1 sealed, Param2 awakened)
    }

    [EnumInfo("Outcome of a condition check over up to four parameters", "")]
    public enum ConditionMatchType
    {
        None = 0,
        All = 1,
        Any = 2,
        OnlyParam1 = 3,
        OnlyParam2 = 4,
        OnlyParam3 = 5,
        OnlyParam4 = 6,
        EqualTo1 = 7,
        EqualTo2 = 8,
        EqualTo3 = 9,
        EqualTo4 = 10,
        EqualTo5 = 11,
        MoreThan6 = 12,
        EqualTo6 = 13,
        EqualTo7 = 14,
        EqualTo8 = 15,
        EqualTo9 = 16,
        EqualTo10 = 17,
    }

    [EnumInfo("Kind of card", "")]
    public enum eCardKind
    {
        None = 0,
        Attack = 1,
        Unique = 2,
        Sammon = 3,
    }

    [EnumInfo("Kind of charm", "")]
    public enum CharmKind
    {
        None = 0,
        Necklace = 1,
        Bracelet = 2,
        Ring = 3,
    }

    [EnumInfo("Bit flags describing the outcome of an effect on one target", "")]
    [Flags]
    public enum EffResultAttribute
    {
        None = 0,
        Damage = 1,
        Special = 2,
        DamageUp = 4,
        Heal = 8,
        Critical = 16,
        Poison = 32,
        Burn = 64,
        Miss = 128,
        Buff = 256,
        Kill = 512,
        SpecialGaugeUpdate = 1024,
        RiviveFailed = 2048,
        ManaHeal = 4096,
        AddCoolTime = 8192,
        ManaDamage = 16384,
        ManaLevelGain = 32768,
        ManaLevelLoss = 65536,
        DiscardSelectedCard = 131072,
        EffectFailed = 262144,
        Curse = 524288,
        MindEye = 1048576,
        KikoLevelGain = 2097152,
        KikoLevelLoss = 4194304,
        KillDisable = 8388608,
        DiscardSelectedNormalCard = 16777216,
        ResetCoolTime = 33554432,
        ReduceCoolTime = 67108864,
    }

    [EnumInfo("Cell the quest-battle script prefers when choosing a target", "")]
    public enum SelectionPriorityType
    {
        None = 0,
        Cell0 = 1,
        Cell1 = 2,
        Cell2 = 3,
        Cell3 = 4,
        Cell4 = 5,
        Cell5 = 6,
        Cell6 = 7,
        Cell7 = 8,
        Cell8 = 9,
    }

    [EnumInfo("Win condition of a quest battle", "")]
    public enum QuestBattleWinConditionType
    {
        None = 0,
        WinWithinnNTurns = 1, // win by defeating the enemy within N turns (condition parameter 1: turns)
        SurviveForNTurns = 2, // win by surviving N turns (condition parameter 1: turns)
        KillSpecifiedUnit = 3, // win by defeating a given unit (condition parameter 1: its initial cell index)
        SurviveSpecifiedUnit = 4, // win by protecting a given unit (condition parameter 1: its initial cell index)
        KillAllUnit = 5,
    }

    [EnumInfo("Kind of computer player", "")]
    public enum BattleAIType
    {
        Normal = 0,
        Easy = 1,
        SelectCellByPriority = 2,
    }

    [EnumInfo("Quantity that scales a buff group's strength", "")]
    public enum BuffOffsetKind
    {
        None = 0,
        HasEnergy = 1,
        Turn = 2,
        TeamUnitDead = 3,
        AdjacentTeamUnit = 4,
        DamageDealtSelfCurrentTurn = 5,
        MaxHP = 6,
        UnitHandCardCount = 7,
        DamageDealtBySkill = 8,
        DamageDealt = 9,
        RemainingTurn = 10,
    }

    [EnumInfo("Bit flags that classify a buff", "")]
    [Flags]
    public enum BuffTag
    {
        None = 0,
        Buff = 1,
        Debuff = 2,
        Shield = 16,
        Darkness = 256,
        Jumping = 512,
        ManaLevel = 4096,
        Curse = 8192,
        KikoLevel = 16384,
        MindEye = 32768,
        Invisible = 65536,
        Cover = 131072,
        Poison = 262144,
        Stun = 524288,
        Silence = 1048576,
        Burn = 2097152,
        Frozen = 4194304,
        Shock = 8388608,
        Ailments = 16777216,
        Pleasant = 33554432,
        StatusChange = 67108864,
        Marking = 134217728,
        All = 268435455,
    }

    [EnumInfo("Kind of passive skill", "")]
    public enum PassiveKind
    {
        Buff = 0,
        CardEnhance = 1,
        OutGame = 2,
        TargetTeam = 3,
    }

    [IgnoreEnum]
    [Flags]
    public enum BuffStackFlag
    {
        None = 0,
        Unlimited = 1,
        Passive = 2,
    }

    [EnumInfo("Kinds of per-battle mission", "")]
    public enum MissionConditionsType
    {
        WinWithoutUsingIgnoreFormation = 0,
        WinByAliveCharaIsNOrMore = 1,
        WinWhenTotalAllyHealthIsNorLess = 2,
        WinWhenDeckCostAverageIsNOrLess = 3,
        WinWhenDeckCostAverageIsNOrMore = 4,
        WinWhenTurnElapsedIsNOrLess = 5,
        DiscardAllyHandCount = 6,
        TotalRecovery = 7,
        TotalManaRecovery = 8,
        SpecialActivationCount = 9,
        EnemyTotalPoisonDamage = 10,
        SummonActivationCount = 11,
        CollaboCharaKillCount = 12,
        EnemyUnitKillByCounterCount = 13,
        CriticalActivationCount = 14,
        PoisonAppliedCount = 15,
        StunAppliedCount = 16,
        SilenceAppliedCount = 17,
        BurnAppliedCount = 18,
        ElectricShockAppliedCount = 19,
        FreezeAppliedCount = 20,
        AllyUnitDeathCountByMagnetArmorCover = 21,
        MissCountByEnemyStun = 22,
        WinByFormationSpecifiedClass = 23,
        WinByFormationSpecified3Class = 24,
        SpecifiedSkillActivationCount = 25,
        Specified3SkillActivationCount = 26,
        SpecifiedClassKillCount = 27,
        DarknessAppliedCount = 28,
        CharaKillCount = 29,
    }
}
