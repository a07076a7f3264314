using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>One player's result.</summary>
    [MessagePackObject]
    public sealed class PlayerResult
    {
        /// <summary>The player.</summary>
        [Key(0)]
        public long UserId;

        /// <summary>The outcome for this player.</summary>
        [Key(1)]
        public BattleLogicDefine.eBattleUserResult BattleResult;

        /// <summary>The status code of the battle's settlement with the game API; 0 on success.</summary>
        [Key(2)]
        public int GrpcApiStatus;

        /// <summary>The settlement's error text.</summary>
        [Key(3)]
        public string? ErrorMessage;

        /// <summary>Treasure chests won.</summary>
        [Key(4)]
        public Box[]? DropBoxes;

        /// <summary>The change of the player's rating.</summary>
        [Key(5)]
        public int AddRate;

        /// <summary>The player's rating after the battle.</summary>
        [Key(6)]
        public int Rate;

        /// <summary>The player's soul count of the battle.</summary>
        [Key(7)]
        public int SoulNum;

        /// <summary>The former per-unit token earnings, kept in its slot; superseded by QuorinResult.</summary>
        [Key(8)]
        public Quorin[]? ObsoleteQuorinResult;

        /// <summary>The player's rank.</summary>
        [Key(9)]
        public long MyRank;

        /// <summary>The player's score.</summary>
        [Key(10)]
        public long MyScore;

        /// <summary>The score needed for the next rank.</summary>
        [Key(11)]
        public long NextRankUpScore;

        /// <summary>A former token pool limit, kept in its slot.</summary>
        [Key(12)]
        public decimal ObsoleteTokenPoolLimit;

        /// <summary>The free gacha offered after a first loss is available.</summary>
        [Key(13)]
        public bool IsFirstLoseGachaFree;

        /// <summary>Missions completed by the battle.</summary>
        [Key(14)]
        public ProtoMissionClearData[]? MissionClearDataList;

        /// <summary>This season's wins against the opponent, after the battle.</summary>
        [Key(15)]
        public int SeasonOpponentWinTotal;

        /// <summary>This season's losses against the opponent.</summary>
        [Key(16)]
        public int SeasonOpponentLoseTotal;

        /// <summary>The jackpot draw; null when none.</summary>
        [Key(17)]
        public ProtoJackpotResult? JackpotResult;

        /// <summary>Prizes from rutile charms.</summary>
        [Key(18)]
        public ProtoPrizeData[]? RutileCharmResult;

        /// <summary>Fighting-road prizes.</summary>
        [Key(19)]
        public ProtoPrizeCategoryData[]? FightingRoadPrizeResult;

        /// <summary>Fighting-road treasures.</summary>
        [Key(20)]
        public ProtoBattlePassTreasureData[]? FightingRoadTreasureResult;

        /// <summary>The token earnings per unit.</summary>
        [Key(21)]
        public QuorinTokenResult2[]? QuorinResult;

        /// <summary>Missions that progressed.</summary>
        [Key(22)]
        public ProtoMissionProgressData[]? MissionProgressDataList;

        /// <summary>The battle's id.</summary>
        [Key(23)]
        public string? BattleId;

        /// <summary>Treasure-chest drops left.</summary>
        [Key(24)]
        public int RemainDropTreasureChestNum;

        /// <summary>Treasure-chest drops allowed.</summary>
        [Key(25)]
        public int MaxDropTreasureChestNum;

        /// <summary>Extra treasure-chest drops left.</summary>
        [Key(26)]
        public int RemainDropTreasureChestNumEx;

        /// <summary>Extra treasure-chest drops allowed.</summary>
        [Key(27)]
        public int MaxDropTreasureChestNumEx;

        /// <summary>Festival event points; null outside the event.</summary>
        [Key(28)]
        public ProtoFesEventData? FesEventData;

        /// <summary>Rewards of the battle result.</summary>
        [Key(29)]
        public ProtoBattleResultRewardData[]? BattleResultRewardList;

        /// <summary>Trophies gained per unit class.</summary>
        [Key(30)]
        public UnitClassTrophy[]? UnitClassTrophyList;
    }
}
