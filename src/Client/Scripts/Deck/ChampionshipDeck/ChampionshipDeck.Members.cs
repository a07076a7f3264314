using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The member menu (with the rental passive change), the unit picker of the championship's units and
// the championship equipment exchange of one member.
public sealed partial class ChampionshipDeck
{
    public override void OpenCharaMenu(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        if (_charaMenuComponentController is not null || _param.MenuTransform is not { } parent) return;
        var rental = formationSquare.OutGameTeamMemberModel as ChampionshipTeamMemberModel;
        var own = formationSquare.OutGameTeamMemberModel as OutGameTeamMemberModel;
        void CloseMenu() => _charaMenuComponentController?.Close();
        VlDataManager.SetData(CharaMenuComponentController.Key.Init, new CharaMenuComponentController.Parameter
        {
            TargetWorldPosition = formationSquare.MenuPosition,
            CloseCallback = CloseCharaMenu,
            TeamId = GetTeamId(),
            UnitModel = ChampionshipUtil.CreateUnitModel(ChampionshipId, formationSquare.UnitModel),
            ChampionshipUnitId = rental?.UnitId ?? -1,
            ChampionshipNftUnitId = own?.NftUnitId ?? -1,
            ChampionshipId = ChampionshipId,
            TeamMemberModel = rental,
            ChampionshipDeckType = DeckType,
            ChangeCallBack = () => OpenCharaChangeModal(formationSquare),
            DeleteButtonCallBack = () => CharaMenuDelete(formationSquare, CloseMenu),
            EquipChangeCallBack = () =>
            {
                CharaMenuEquipChange(formationSquare);
                CloseMenu();
            },
            MoveButtonCallBack = () =>
            {
                CharaMenuMove(formationSquare);
                _param.SetViewStateType(DeckViewStateType.CharaMove);
                formationSquare.SetSelectView(true);
            },
            UnitUpdateCallBack = () =>
            {
                CharaMenuUpdate(formationSquare);
                UpdateView();
                CloseMenu();
            },
            PassiveChangeCallback = rental is null ? null : (slot, passiveBaseId) => ChangePassive(rental, slot, passiveBaseId),
        });
        _charaMenuComponentController = new CharaMenuComponentController();
        _param.CreateChild(parent, _charaMenuComponentController);
    }

    /// <summary>Puts the rental passive into the member's slot and saves; a refused save puts the team back. The answer is the member's unit as it now stands.</summary>
    public UnitModel ChangePassive(ChampionshipTeamMemberModel member, int slot, int passiveBaseId)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (GetTeam() is { } team && slot >= 0 && slot < member.PassiveSkillIdList.Count)
        {
            var before = CopyTeam(team);
            member.PassiveSkillIdList[slot] = passiveBaseId;
            SaveTeam(team, _param.UpdateView, () => PutBack(before));
        }
        return member.GetChampionshipUnitModel(ChampionshipId)!;
    }

    public override void OpenCharaChangeModal(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        List<int> teamIds = [GetTeamId()];
        var current = ChampionshipUtil.CreateUnitModel(ChampionshipId, formationSquare.UnitModel);
        List<UnitModel> candidates;
        Dictionary<UnitModel, int>? rentalIds = null;
        IEnumerable<long> placed;
        if (ChampionshipUtil.IsDeckTypeExtra(DeckType))
        {
            var square = formationSquare.OutGameTeamMemberModel as ChampionshipTeamMemberModel;
            rentalIds = [];
            foreach (var row in ChampionshipUtil.GetChampionshipUnit(ChampionshipId).OfType<ChampionshipUnitBaseMaster>())
            {
                if (ChampionshipUtil.CreateUnitModel(ChampionshipId, row, square) is { } rental) rentalIds[rental] = row.ChampionshipUnitBaseId;
            }
            candidates = [.. rentalIds.Keys];
            placed = Teams.MakeQuorinIdList(teamIds);
        }
        else
        {
            candidates = [.. LimitedCandidates()];
            placed = Teams.MakeUserQuorinIdList(teamIds);
        }
        VlDataManager.SetData(UnitChangeModalController.Key.Init, new UnitChangeModalController.Parameter
        {
            CheckTeamIdList = teamIds,
            UnitButtonCallback = unit => PickUnit(formationSquare, unit, rentalIds),
            UnitModel = current,
            UnitList = candidates,
            OrganizedIds = placed,
            ChampionshipUnitIdList = rentalIds,
            ChampionshipId = ChampionshipId,
            ChampionshipDeckType = DeckType,
            UpdateCallback = UpdateView,
        });
        VlSceneManager.OpenModal<UnitChangeModalController>();
    }

    /// <summary>The player's admitted units as the championship fields them; in a running championship none with a passive it does not admit.</summary>
    public IEnumerable<UnitModel> LimitedCandidates() =>
        ChampionshipUtil.GetUserDataUnit(ChampionshipId)
            .Select(unit => DeckType == ChampionshipDeckType.Limited ? ChampionshipUtil.CreateUnitModel(ChampionshipId, unit) : unit)
            .OfType<UnitModel>()
            .Where(unit => ChampionshipId < 1 || !unit.PassiveSkillModels.Any(p => ChampionshipNgCondition.IsChampionshipUsersNgPassive(ChampionshipId, p.PassiveId)));

    /// <summary>
    /// Puts the picked unit on the square, in the place of the member there (whose equipment a unit of
    /// the same class takes over) or as a new member, and saves; a refused save puts the team back as saved.
    /// </summary>
    public void PickUnit(BattleDeckFormationSquareComponentController formationSquare, UnitModel unit, IReadOnlyDictionary<UnitModel, int>? rentalIds)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        ArgumentNullException.ThrowIfNull(unit);
        if (GetTeam() is not { } team) return;
        var before = CopyTeam(team);
        var previous = formationSquare.OutGameTeamMemberModel;
        var previousClass = previous?.GetChampionshipUnitModel(ChampionshipId)?.UnitClass;
        if (previous is not null) team.RemoveTeamMember(previous.MemberId);
        IDeckTeamMember? added;
        if (team.IsUserTeamType)
        {
            added = team.UserTeamModel.AddTeamMember(unit.NftUnitId, formationSquare.Index);
        }
        else
        {
            var passives = ChampionshipUtil.GetChampionshipPassive(ChampionshipId).OfType<ChampionshipPassiveBaseMaster>().ToList();
            var passiveIds = unit.PassiveSkillModels.Select(p => passives.FirstOrDefault(row => row.PassiveId == p.PassiveId)?.ChampionshipPassiveBaseId ?? 0).ToList();
            var unitId = rentalIds is not null && rentalIds.TryGetValue(unit, out var baseId) ? baseId : (int)unit.NftUnitId;
            added = team.AddTeamMember(unitId, formationSquare.Index, passiveIds);
        }
        if (added is null)
        {
            PutBack(before);
            return;
        }
        if (previous is not null && previousClass == unit.UnitClass) added.CopyEquips(previous);
        SaveTeam(team, _param.UpdateView, () => PutBack(before));
    }

    /// <summary>
    /// The championship exchange of a member. Each change saves the team; a refused save puts it back
    /// as saved. While the modal is open, the saved member is handed back to it; an answer that comes
    /// after it closed only updates the team.
    /// </summary>
    protected override void OpenExchangeModal(DeckViewSelectTabType viewType, IDeckTeamMember? teamMember, int index)
    {
        if (teamMember is null || GetTeam() is not { } opened) return;
        var teamId = opened.TeamId;
        var memberId = teamMember.MemberId;
        ChampionshipDeckExchangeEquipCardModalController? modal = null;
        VlDataManager.SetData(ChampionshipDeckExchangeEquipCardModalController.Key.Init, new ChampionshipDeckExchangeEquipCardModalController.Parameter
        {
            TeamMemberModel = teamMember,
            ViewType = viewType,
            CheckTeamIdList = [teamId],
            EquipPointType = ChampionshipDeckExchangeEquipCardModalController.StartPoint(viewType, index),
            EquipedListFunc = type => Teams.GetTeam(teamId)?.MakeEquipedList(type) ?? [],
            ChampionshipDeckType = DeckType,
            ChampionshipId = ChampionshipId,
            EquipChangeCallBack = () =>
            {
                if (Teams.GetTeam(teamId) is not { } team) return;
                var before = SavedCopy(team);
                SaveTeam(team, () =>
                {
                    _param.UpdateView();
                    HandBack(modal, teamId, memberId);
                }, () =>
                {
                    PutBack(before);
                    HandBack(modal, teamId, memberId);
                });
            },
            CloseCallBack = _param.UpdateView,
        });
        modal = new ChampionshipDeckExchangeEquipCardModalController();
        ExchangeModal = modal;
        VlSceneManager.OpenModal(modal, null);
    }

    /// <summary>The member as the team now holds it goes back to the modal while it is open.</summary>
    private void HandBack(ChampionshipDeckExchangeEquipCardModalController? modal, int teamId, int memberId)
    {
        if (modal is { IsOpen: true } && Teams.GetTeam(teamId)?.GetTeamMemberList.Find(m => m.MemberId == memberId) is { } member) modal.SetChampionshipTeamMemberModel(member);
    }

    /// <summary>The team as its last answer stored it, without the edit in hand; an empty team of its id when it was never stored.</summary>
    private static ChampionshipTeamModel SavedCopy(ChampionshipTeamModel team)
    {
        if (!team.IsLoaded) return new ChampionshipTeamModel(team.TeamId, team.DeckType);
        var copy = ChampionshipTeamModel.ToCopy(team);
        if (copy.IsUserTeamType) copy.UserTeamModel.Reset();
        else copy.Reset();
        return copy;
    }
}
