using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>One member of a battle room, as the battle rules read it.</summary>
    public class PlayerData
    {
        public BattleLogicDefine.eTeam Team;
        public bool IsSecondPlayerIn2v2;
        public PlayerPhase Phase;
        public UserProfile? Profile;

        /// <summary>The member's deck and the initial status of each of its units.</summary>
        public PlayerFormInfo? InitData;

        /// <summary>The member's registered units, one per unit.</summary>
        public List<UnitData> UnitDatas = [];

        public bool IsGiveup;

        /// <summary>The member's connection is lost and may come back.</summary>
        public bool IsTempDisconnecting;

        public bool IsDisconnected => Phase == PlayerPhase.BattleEndDisconnected;
    }
}
