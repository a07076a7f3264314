using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The computer opponents the host seats when the matchmaking paired the mates with two deck groups.
public sealed partial class TagMatchingViewController
{
    /// <summary>Builds both computer players, one after the other, and asks the room to seat them; once per screen.</summary>
    public async Task CpuJoinRequest()
    {
        if (_tagCpuJoinRequest is not null) return;
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        var request = _tagCpuJoinRequest = new TagCpuJoinRequest { JoinDataList = [new CpuJoinData(), new CpuJoinData()] };
        if (!await CreateCpuDataAsync(request.JoinDataList[0], isSecond: false) || !await CreateCpuDataAsync(request.JoinDataList[1], isSecond: true)) return;
        Manager.Request(request, null);
        UIUtil.CloseLoadingOverlay();
    }

    /// <summary>Fills one computer player from the match: a preset deck of its group, or a fetched ghost deck; false when the build ended without one.</summary>
    public async Task<bool> CreateCpuDataAsync(CpuJoinData data, bool isSecond)
    {
        data.DeckGroupId = isSecond ? _matchData.deckGroupId2 : _matchData.deckGroupId;
        data.IsGhost = isSecond ? _matchData.isGhostCpu2 : _matchData.isGhostCpu1;
        data.TrophyRate = isSecond ? _matchData.trophyRate2 : _matchData.trophyRate1;
        var profile = new UserProfile { UserId = isSecond ? 2 : 1, Team = eTeam.Enemy, IsSecondPlayerIn2v2 = isSecond, TrophyNum = data.TrophyRate };
        var join = new JoinRequest();
        var manager = Manager;
        if (!data.IsGhost)
        {
            var group = MasterDataManager.GetDeckSettingGroupMaster(data.DeckGroupId);
            profile.UserName = vlText.GetTextByKey(MessageDictionary.SwitchMessage(group.NameJp, group.NameEn, "", "", "", ""));
            if (profile.ProfileIconId == 0) profile.ProfileIconId = group.ProfileIconId;
            join.BattleDeck = manager.CreateArenaCpuTeam(data.DeckGroupId);
        }
        else
        {
            manager.GhostDeckDataReset();
            // The wait ends with the screen, and with the request's failure (the room is left then).
            var outcome = new TaskCompletionSource<bool>();
            manager.RequestGhostCpuDeck(() => outcome.TrySetResult(true), () =>
            {
                UIUtil.CloseLoadingOverlay();
                _ = LeaveAsync();
                outcome.TrySetResult(false);
            });
            try
            {
                if (!await outcome.Task.WaitAsync(_destroyed.Token)) return false;
                await EngineTask.WaitUntil(() => manager.GhostDeckTeamParameter is not null, _destroyed.Token);
            }
            catch (OperationCanceledException)
            {
                return false;
            }
            profile.UserName = manager.GhostDeckTeamName;
            SetCpuCosme(profile, ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0);
            if (profile.ProfileIconId == 0) profile.ProfileIconId = 1;
            join.BattleDeck = manager.GhostDeckTeamParameter;
        }
        join.UserProfile = profile;
        data.CpuJoinRequest = join;
        return true;
    }

    /// <summary>Copies one preset of the arena class, picked at random, onto the profile; without presets the profile stays as it is.</summary>
    public static void SetCpuCosme(UserProfile profile, int arenaClassId) => SetCpuCosme(profile, arenaClassId, new Random());

    public static void SetCpuCosme(UserProfile profile, int arenaClassId, Random random)
    {
        var presets = MasterDataManager.GetCpuCosmePresetMasters(arenaClassId).ToList();
        if (presets.Select(p => (Preset: p, Key: random.Next())).OrderBy(p => p.Key).Select(p => p.Preset).FirstOrDefault() is not { } preset) return;
        profile.ProfileIconId = preset.ProfileIconId;
        profile.ProfileBgId = preset.ProfileBgId;
        profile.ProfileQuorinFrameId = preset.ProfileQuorinFrameId;
        profile.ProfileBannerId = preset.ProfileBannerId;
        profile.ProfileQuorinFrameBgId = preset.ProfileQuorinFrameBgId;
        profile.ProfileBadgeId = [preset.ProfileBadgeId1, preset.ProfileBadgeId2, preset.ProfileBadgeId3];
    }
}
