using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Room = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic;

namespace Velloran.Quorin.Api.BattleStreaming;

// The computer players: their joins with names and looks, their echo of the player's requests, and the
// computer's choice made for the player in a battle that plays itself.
// Outside replays they carry the user ids 1, 2 and 3 in the order they join; the profile kept in
// their slot, not the copy sent with the join, is the sender of their later requests.
public sealed partial class BattleStreamingLocalServer
{
    private const string NpcNameKey = "BATTLE_NPC_NAME";
    private const int TagPartnerDeckGroupId = 1;

    /// <summary>A computer player's think time before it closes its card selection, given the seconds the player had left when it closed its own.</summary>
    public TimeSpan NpcThinkingTime(float playerRemainingTime)
    {
        if (BattleLogic is not ({ IsArenaCPU: true } or { IsFightingRoadGhostCpu: true } or { IsFightingRoadPresetCPU: true } or { Is2v2CpuBattle: true }))
        {
            return TimeSpan.FromMilliseconds(_isNpcDelayMSec);
        }
        var from = SystemSettings.ArenaBattleCpuThinkingTime;
        var think = from + SystemSettings.ArenaBattleCpuThinkingInterval * Random.NextDouble() - (TurnLimitTime - playerRemainingTime);
        return think > 0 ? TimeSpan.FromSeconds(think) : TimeSpan.Zero;
    }

    /// <summary>Gives a computer player the looks of a preset of the arena class (of any class below 1), each preset equally likely; none leaves it as it is.</summary>
    public void SetCpuCosme(UserProfile npcUserProfile, int arenaClassId)
    {
        var presets = MasterDataManager.GetCpuCosmePresetMasters(arenaClassId);
        if (presets.Count == 0) return;
        var preset = presets[Random.Next(presets.Count)];
        npcUserProfile.ProfileIconId = preset.ProfileIconId;
        npcUserProfile.ProfileBgId = preset.ProfileBgId;
        npcUserProfile.ProfileQuorinFrameId = preset.ProfileQuorinFrameId;
        npcUserProfile.ProfileBannerId = preset.ProfileBannerId;
        npcUserProfile.ProfileQuorinFrameBgId = preset.ProfileQuorinFrameBgId;
        npcUserProfile.ProfileBadgeId = [preset.ProfileBadgeId1, preset.ProfileBadgeId2, preset.ProfileBadgeId3];
    }

    public static void ResetCpuCosme(UserProfile npcUserProfile)
    {
        npcUserProfile.ProfileIconId = 0;
        npcUserProfile.ProfileBannerId = 0;
        npcUserProfile.ProfileBgId = 0;
        npcUserProfile.ProfileQuorinFrameId = 0;
        npcUserProfile.ProfileQuorinFrameBgId = 0;
        npcUserProfile.ProfileBadgeId = new int[PROFILE_BATCH_COUNT];
    }

    /// <summary>Joins the next computer player; in a replay the next recorded member.</summary>
    public async Task NpcJoin(int deckGroupId, int trophyRate, string ghostDeckName, BattleTeamParameter? targetTeamParam, eTeam team, bool isSecondPlayerIn2v2)
    {
        await Wait(_isNpcDelayMSec);
        if (BattleLogic is not { } room) return;
        var manager = Manager;
        UserProfile sent;
        if (manager.Replay.IsOn)
        {
            sent = _npcUserProfiles[_npcIndex] = RecordedProfiles(manager.Replay)[_npcIndex + 1];
        }
        else
        {
            var npc = _npcUserProfiles[_npcIndex];
            ResetCpuCosme(npc);
            Describe(npc, deckGroupId, trophyRate, ghostDeckName, manager);
            sent = new UserProfile
            {
                UserId = npc.UserId,
                UserName = npc.UserName,
                ProfileBadgeId = npc.ProfileBadgeId,
                TrophyNum = npc.TrophyNum,
                ProfileIconId = npc.ProfileIconId,
                ProfileBannerId = npc.ProfileBannerId,
                ProfileBgId = npc.ProfileBgId,
                ProfileQuorinFrameId = npc.ProfileQuorinFrameId,
                ProfileQuorinFrameBgId = npc.ProfileQuorinFrameBgId,
                Team = team,
                IsSecondPlayerIn2v2 = isSecondPlayerIn2v2,
                UserRank = manager is { UseDebugEnemyFormation: true, DebugEnemyUserRank: >= 1 } ? manager.DebugEnemyUserRank : 0,
            };
        }
        Responce(room.JoinRequestLogic(new JoinRequest { UserProfile = sent, BattleDeck = targetTeamParam }));
        _npcIndex++;
    }

    /// <summary>
    /// The user id of the computer player of the index: 1, 2, 3 in order, passing over the local
    /// player's own id, which a room refuses to seat twice (a server may number its players from 1).
    /// </summary>
    public static long NpcUserId(int npcIndex, long playerUserId)
    {
        var id = npcIndex + 1L;
        return playerUserId >= 1 && id >= playerUserId ? id + 1 : id;
    }

    /// <summary>The name, id and looks of a computer player, by the kind of battle.</summary>
    private void Describe(UserProfile npc, int deckGroupId, int trophyRate, string ghostDeckName, BattleLogicManager manager)
    {
        npc.UserId = NpcUserId(_npcIndex, _userProfile.UserId);
        if (manager.IsFightingRoadGhostCpu || manager.IsArenaGhostCpu)
        {
            npc.UserName = ghostDeckName;
            if (manager.IsArenaGhostCpu) npc.TrophyNum = trophyRate;
            SetCpuCosme(npc, _userProfile.ArenaClassId);
            if (npc.ProfileIconId == 0) npc.ProfileIconId = 1;
        }
        else if (manager.IsArenaCPU || manager.IsFightingRoadPresetCPU)
        {
            var group = MasterDataManager.GetDeckSettingGroupMaster(deckGroupId);
            npc.UserName = DeckName(group.NameJp, group.NameEn);
            npc.TrophyNum = trophyRate;
            if (manager.IsBattleArena && group.ArenaCpuLimitedMatchingDateId == 0) SetCpuCosme(npc, _userProfile.ArenaClassId);
            else if (manager.IsFightingRoadPresetCPU) SetCpuCosme(npc, group.ArenaClassId);
            if (npc.ProfileIconId == 0) npc.ProfileIconId = group.ProfileIconId;
        }
        else if (!manager.Is2v2Battle && manager.BattleType == BattleType.QuestBattle)
        {
            var group = MasterDataManager.GetQuestBattleDeckSettingGroupMaster(deckGroupId);
            npc.UserName = DeckName(group.NameJp, group.NameEn);
            npc.TrophyNum = trophyRate;
            npc.ProfileIconId = group.ProfileIconId;
        }
        else if (!manager.Is2v2Battle)
        {
            npc.UserName = vlText.GetTextByKey(NpcNameKey);
            npc.TrophyNum = 0;
            npc.ProfileIconId = 0;
        }
        else
        {
            var group = MasterDataManager.GetTagDeckSettingGroupMaster(TagPartnerDeckGroupId);
            npc.UserName = DeckName(group.NameJp, group.NameEn);
            npc.TrophyNum = trophyRate;
            if (npc.ProfileIconId == 0) npc.ProfileIconId = group.ProfileIconId;
        }
    }

    /// <summary>
    /// The four recorded members of a 2-versus-2 log join one per frame, each with its recorded team,
    /// whose reserve unit goes to the end of its formations (the room's 2-versus-2 join takes the last
    /// formation back as the reserve).
    /// </summary>
    private async Task JoinRecordedTagMembers(Room room, BattleReplayController replay)
    {
        var profiles = RecordedProfiles(replay);
        for (var i = 0; i < profiles.Count; i++)
        {
            var team = replay.TeamParameters?.ElementAtOrDefault(i);
            if (team is not null)
            {
                team.Formations = [.. team.Formations ?? [], .. team.ReserveUnit is { } reserve ? [reserve] : Array.Empty<BattleFormationParameter>()];
                team.ReserveUnit = new BattleFormationParameter();
            }
            Responce(room.JoinRequestLogic(new JoinRequest { UserProfile = profiles[i], BattleDeck = team }));
            if (i == 0) _userProfile = profiles[i];
            else _npcUserProfiles[i - 1] = profiles[i];
            await EngineTask.NextFrame();
        }
    }

    /// <summary>
    /// The local player's cards of this turn as a computer player would choose them, chosen on the hosted room so
    /// that its random draws stay the room's; none without a room.
    /// </summary>
    public List<SelectCardInfo> ChooseForPlayer()
    {
        if (BattleLogic is not { } room) return [];
        BattleLogicNpcAi.CPUAI(room, _userProfile.Team, _userProfile.IsSecondPlayerIn2v2);
        var index = room.UserIdToPlayerIndex(_userProfile.UserId);
        var entries = room.SelectExecuteCard.PlayerDatas;
        return index >= 0 && index < entries.Count ? [.. entries[index].ExecuteCards] : [];
    }

    /// <summary>Starts the computer players' echo of the four requests they answer in kind; it always reaches the room after the player's request.</summary>
    private void StartEcho(IBattleRequest req)
    {
        (TimeSpan Wait, Func<IBattleRequest> Echo)? echo = req switch
        {
            MatchingReadyRequest => (TimeSpan.FromMilliseconds(_isNpcDelayMSec), static () => new MatchingReadyRequest()),
            BattleStartRequest => (TimeSpan.FromMilliseconds(_isNpcDelayMSec), static () => new BattleStartRequest()),
            TurnStartRequest => (TimeSpan.FromMilliseconds(_isNpcDelayMSec), static () => new TurnStartRequest()),
            SelectExecuteCardRequest select => (NpcThinkingTime(select.TurnRemainingTime), static () => new SelectExecuteCardRequest()),
            _ => null,
        };
        if (_isNpcDelayMSec >= 0 && echo is { } e) _ = Echo(e.Wait, e.Echo);
    }

    private async Task Echo(TimeSpan wait, Func<IBattleRequest> request)
    {
        await Wait(wait);
        for (var slot = 0; slot < _npcUserProfiles.Length; slot++)
        {
            if (BattleLogic is not { } room) return;
            if (slot > 0 && !room.Is2v2CpuBattle && !room.Is2v2Replay) return;
            Responce(room.Request(_npcUserProfiles[slot], request()));
        }
    }

    private static string DeckName(string? jp, string? en) => vlText.GetTextByKey(MessageDictionary.SwitchMessage(jp, en, "", "", "", ""));

    /// <summary>The recorded members of the loaded log.</summary>
    private static List<UserProfile> RecordedProfiles(BattleReplayController replay) =>
        replay.UserProfiles ?? throw new InvalidOperationException("A replay is on without a loaded battle log.");
}
