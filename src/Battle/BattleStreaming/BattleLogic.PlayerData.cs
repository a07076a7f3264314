using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>One member of a battle room: its profile, its deck and how far it has come.</summary>
    public class PlayerData
    {
        public BattleLogicDefine.eTeam Team;
        public bool IsSecondPlayerIn2v2;

        /// <summary>How far the member has come; moved through <see cref="SetPhase"/>.</summary>
        public PlayerPhase Phase;

        public UserProfile? Profile;

        /// <summary>The member's deck and the initial status of each of its units.</summary>
        public PlayerFormInfo? InitData;

        /// <summary>The member's registered units, one per unit.</summary>
        public List<UnitData> UnitDatas = [];

        public bool IsGiveup;

        /// <summary>The member's reconnection window has run out.</summary>
        public bool IsRetryConnectTimeOver;

        /// <summary>The member's connection is lost and may come back.</summary>
        public bool IsTempDisconnecting;

        /// <summary>The phase frame at which the loss was first seen; 0 while connected.</summary>
        public int DisConnectStartFrame;

        /// <summary>The member cancelled matching (2-versus-2 rooms).</summary>
        public bool IsMatchingCancel;

        /// <summary>The phase frame of the member's last heartbeat.</summary>
        public int LastHeartBeatFrame;

        public bool IsDisconnected => Phase == PlayerPhase.BattleEndDisconnected;

        /// <summary>The deck's formations, plus one for a reserve unit; 0 without a deck.</summary>
        public int UnitNum =>
            InitData?.Team is { } deck ? (deck.Formations?.Length ?? 0) + (deck.IsValidReserveUnit() ? 1 : 0) : 0;

        /// <summary>The formation of a unit index; an index past the formations gives the reserve unit.</summary>
        public BattleFormationParameter? GetFormation(int unitIndex)
        {
            var deck = InitData?.Team;
            var formations = deck?.Formations ?? [];
            return unitIndex < formations.Length ? formations[unitIndex] : deck?.ReserveUnit;
        }

        public UnitParameter? GetUnitParameter(int unitIndex) => GetFormation(unitIndex)?.Unit;

        public CardParameter[]? GetCardParameters(int unitIndex) => GetFormation(unitIndex)?.Cards;

        /// <summary>The member is at or past the phase.</summary>
        public bool IsPhaseStart(PlayerPhase phase) => Phase >= phase;

        /// <summary>Moves the member to a phase; a move backwards that no turn cycle explains is logged, then made.</summary>
        public void SetPhase(BattleLogic room, PlayerPhase phase)
        {
            if (phase < Phase
                && phase is not (PlayerPhase.BattleSelectCard or PlayerPhase.BattleActionWait or PlayerPhase.BattleEnd)
                && Phase is not (PlayerPhase.BattleTurnEnd or PlayerPhase.BattleSelectCard or PlayerPhase.BattleEndDisconnected))
            {
                room.Logger?.LogError(string.Format("{0}:不正なPlayerPhase進行です{1} -> {2}", room.RoomId, Phase, phase));
            }

            Phase = phase;
        }
    }
}
