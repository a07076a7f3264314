using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// Seating members: the battle join, and the lobby join in which two team mates meet first.
public partial class BattleLogic
{
    /// <summary>A lobby seats the two team mates that go on to a 2-versus-2 battle together.</summary>
    private const int LobbyCapacity = 2;

    /// <summary>
    /// Seats a member with its deck and the initial status of every unit; answers 201 for a member
    /// already seated and 202 for a full room. The join that fills a one-versus-one room carries
    /// the pairing data for the first member.
    /// </summary>
    public IBattleResponce JoinRequestLogic(JoinRequest request)
    {
        var profile = request.UserProfile ?? throw new ArgumentException("a join names its member's profile", nameof(request));
        if (GetPlayerData(profile.UserId) is not null)
            return new BattleErrorResponce(BattleResponceError.AlreadyJoined, null);
        if (IsFull)
            return new BattleErrorResponce(BattleResponceError.MaxRoomJoin, null);

        var deck = request.BattleDeck;
        if (Is2v2Battle && deck?.Formations is { Length: > 0 } formations)
        {
            // The last unit of a 2-versus-2 deck waits in reserve.
            deck = deck.Copy();
            deck.ReserveUnit = formations[^1];
            deck.Formations = formations[..^1];
        }

        var joiner = CreateMember(profile, deck);
        PlayerDatas.Add(joiner);

        if (Is2v2Battle)
        {
            if (ActiveMembers.Count() >= MaxRoomPlayerNum)
                SetPhase(Phase.MatchingReady);
            return new JoinResponce { Profiles = [.. ActiveMembers.Select(p => p.Profile!)], FormInfos = [.. ActiveMembers.Select(p => p.InitData!)] };
        }

        if (IsFull)
        {
            Pair(PlayerDatas[0].Profile!, profile, request);
            SetPhase(Phase.MatchingReady);
        }

        return new JoinResponce { Profiles = [.. PlayerDatas.Select(p => p.Profile!)], FormInfos = [.. PlayerDatas.Select(p => p.InitData!)] };
    }

    /// <summary>Seats one of two team mates in a lobby; answers 201 for a member already seated and 202 past two.</summary>
    public IBattleResponce JoinLobbyRequestLogic(JoinLobbyRequest request)
    {
        var profile = request.UserProfile ?? throw new ArgumentException("a lobby join names its member's profile", nameof(request));
        if (GetPlayerData(profile.UserId) is not null)
            return new BattleErrorResponce(BattleResponceError.AlreadyJoined, null);
        if (PlayerNum >= LobbyCapacity)
            return new BattleErrorResponce(BattleResponceError.MaxRoomJoin, null);

        PlayerDatas.Add(CreateMember(profile, request.BattleDeck));
        if (ActiveMembers.Count() >= MaxRoomPlayerNum)
            SetPhase(Phase.MatchingReady);
        return new JoinLobbyResponce { Profiles = [.. ActiveMembers.Select(p => p.Profile!)], FormInfos = [.. ActiveMembers.Select(p => p.InitData!)] };
    }

    /// <summary>The members that did not cancel matching.</summary>
    private IEnumerable<PlayerData> ActiveMembers => PlayerDatas.Where(p => !p.IsMatchingCancel);

    private PlayerData CreateMember(UserProfile profile, BattleTeamParameter? deck)
    {
        var member = new PlayerData
        {
            Profile = profile,
            Team = profile.Team,
            IsSecondPlayerIn2v2 = profile.IsSecondPlayerIn2v2,
            InitData = new PlayerFormInfo { Team = deck },
        };
        var statuses = new UnitStatus[member.UnitNum];
        var formations = deck?.Formations ?? [];
        for (var i = 0; i < formations.Length; i++)
            statuses[i] = QuestStatusOverride(profile, formations[i]) ?? BattleMasterDataUtil.MakeUnitStatus(MasterManager, formations[i], profile.UserRank);
        if (deck is not null && deck.IsValidReserveUnit())
            statuses[^1] = BattleMasterDataUtil.MakeUnitStatus(MasterManager, deck.ReserveUnit!, profile.UserRank);
        member.InitData.Statuses = statuses;
        for (var i = 0; i < member.UnitNum; i++)
            member.UnitDatas.Add(new UnitData { Formation = member.GetFormation(i), InitStatus = statuses[i] });
        return member;
    }

    /// <summary>The quest script's status of the quest's computer side (user id 1) on the formation's cell, when it overrides one.</summary>
    private UnitStatus? QuestStatusOverride(UserProfile profile, BattleFormationParameter formation) =>
        IsQuestBattle && profile.UserId == 1 && QuestBattleParameter?.GetUnitData(formation.Cell) is { StatusOverride: true } unit
            ? new UnitStatus(unit.StatusOverrideHp, unit.StatusOverrideAtk, unit.StatusOverrideSpd)
            : null;

    /// <summary>What the join that completes a one-versus-one pairing tells about the two players.</summary>
    private void Pair(UserProfile first, UserProfile joiner, JoinRequest request)
    {
        first.IsRevenge = request.IsTargetRevenge;
        first.SeasonOpponentWinTotal = joiner.SeasonOpponentLoseTotal;
        first.SeasonOpponentLoseTotal = joiner.SeasonOpponentWinTotal;
        if (joiner.PrizeDataList is { } prizes)
        {
            first.PrizeDataList = [.. prizes.Where(p => p.UserId == first.UserId)];
            joiner.PrizeDataList = [.. prizes.Where(p => p.UserId == joiner.UserId)];
        }

        first.TokenPoolCurrentValue = request.TargetTokenPoolCurrentValue;
        joiner.TokenPoolCurrentValue = request.TargetTokenPoolCurrentValue;
    }
}
