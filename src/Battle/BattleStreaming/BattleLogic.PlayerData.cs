using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>One member of a battle room, as the battle set-up reads it.</summary>
    public class PlayerData
    {
        public BattleLogicDefine.eTeam Team;
        public bool IsSecondPlayerIn2v2;
        public UserProfile? Profile;

        /// <summary>The member's deck and the initial status of each of its units.</summary>
        public PlayerFormInfo? InitData;
    }
}
