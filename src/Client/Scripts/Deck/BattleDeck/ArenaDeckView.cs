using VlPkg.DataManager;
using VlPkg.UISystem;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The deck view of the player's own teams, the ones arena battles use: every placed member on its
/// square, shortage marks while the team is short of members, the detail list and the three member
/// panels, the member menu, the unit picker for a square, copy and paste, and the emptied team.
/// </summary>
public sealed class ArenaDeckView : BaseDeckView<OutGameTeamModel>
{
    private const string SharedSquareLog = "すでに編成しているのに位置が一致しているのはおかしい メンバー番号{0} : 位置{1}";

    private static OutGameTeamListModel Teams => UserDataManager.Ins.OutTeamList;

    public override void UpdateDefaultSelectTeamId() => UserDataManager.Ins.SetDefaultSelectTeamId(GetTeamId());

    public override void DeleteTeam() => Teams.DeleteTeam(GetTeamId());

    public override UnitModel? GetUnit(int index) => GetTeam()?.GetTeamMember(index)?.GetUnitModel();

    public override void DeckMenuCopyButton() => _teamClipboard = GetTeam() is { } team ? OutGameTeamModel.ToCopy(team) : null;

    public override void DeckMenuPasteButton(Action? saveCallback)
    {
        if (_teamClipboard is null || GetTeam() is not { } team) return;
        team.SetMember(_teamClipboard);
        SaveTeam(team, () =>
        {
            _param.UpdateView();
            saveCallback?.Invoke();
        }, null);
    }

    public override void SetUpView()
    {
        base.SetUpView();
        if (_param.BattleDeckView?.DetailListPos is not { } list) return;
        for (var i = 0; i < TeamUtil.TEAM_MEMBER_LIST_MAX; i++)
        {
            VlDataManager.SetData(BattleDeckCharaDetailComponentController.Key.Init,
                new BattleDeckCharaDetailComponentController.Parameter(_param, i) { ExchangeCallBack = OpenExchangeModal });
            var panel = new BattleDeckCharaDetailComponentController();
            _param.CreateChild(list, panel);
            _detailList.Add(panel);
        }
    }

    public override void UpdateView()
    {
        foreach (var square in _formationSquareDic.Values) square.SetUnit(null, -1, -1);
        var detailView = _param.BattleDeckView?.DeckDetailView;
        detailView?.Reset();
        var team = GetTeam();
        var members = team?.TeamMemberList ?? [];
        var placed = new List<OutGameTeamMemberModel>();
        foreach (var member in members)
        {
            if (member is null || member.NftUnitId <= 0 || !_formationSquareDic.TryGetValue(member.Position, out var square)) continue;
            placed.Add(member);
            if (square.OutGameTeamMemberModel is not null)
            {
                Debug.LogError(VlPkg.Util.VlUtil.Format(SharedSquareLog, member.MemberId, member.Position));
                continue;
            }
            square.SetUnit(member, team!.TeamId, -1);
        }
        detailView?.Setup(placed);
        foreach (var square in _formationSquareDic.Values)
        {
            square.SetSelectView(false);
            square.SetMoveView(false);
            square.SetStatusView(_isStatusToggle);
            square.SetShortageView(members.Count < TeamUtil.TEAM_MEMBER_LIST_MAX && square.OutGameTeamMemberModel is null);
        }
        for (var i = 0; i < _detailList.Count; i++) _detailList[i].SetUnit(members.Find(m => m.MemberId == i), team?.TeamId ?? -1);
        SetToggleView(true);
    }

    public override void OpenCharaMenu(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        if (_charaMenuComponentController is not null || _param.MenuTransform is not { } parent) return;
        void CloseMenu() => _charaMenuComponentController?.Close();
        VlDataManager.SetData(CharaMenuComponentController.Key.Init, new CharaMenuComponentController.Parameter
        {
            TargetWorldPosition = formationSquare.MenuPosition,
            CloseCallback = CloseCharaMenu,
            TeamId = GetTeamId(),
            UnitModel = formationSquare.UnitModel,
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
        });
        _charaMenuComponentController = new CharaMenuComponentController();
        _param.CreateChild(parent, _charaMenuComponentController);
    }

    /// <summary>Opens the unit picker for the square; the picked unit joins the team there.</summary>
    public override void OpenCharaChangeModal(BattleDeckFormationSquareComponentController formationSquare)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        List<int> teamIds = [GetTeamId()];
        VlDataManager.SetData(UnitChangeModalController.Key.Init, new UnitChangeModalController.Parameter
        {
            CheckTeamIdList = teamIds,
            UnitButtonCallback = unit => PickUnit(formationSquare, unit),
            UnitModel = formationSquare.UnitModel,
            UnitList = UserDataManager.Ins.GetUnitList(),
            OrganizedIds = Teams.MakeQuorinIdList(teamIds),
            UpdateCallback = UpdateView,
        });
        VlSceneManager.OpenModal<UnitChangeModalController>();
    }

    /// <summary>
    /// Puts the unit on the square: in the place of the member there (keeping its weapon, charms and
    /// cards when the unit is of the same class) or as a new member. A failed save puts the team back
    /// as it stood, the replaced member at its place with its equipment.
    /// </summary>
    public void PickUnit(BattleDeckFormationSquareComponentController formationSquare, UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(formationSquare);
        ArgumentNullException.ThrowIfNull(unit);
        if (GetTeam() is not { } team) return;
        var before = OutGameTeamModel.ToCopy(team);
        var previous = formationSquare.OutGameTeamMemberModel is { } current ? team.GetTeamMemberFromMemberId(current.MemberId) : null;
        var added = previous is not null
            ? team.ChangeTeamMember(previous.MemberId, unit.NftUnitId, formationSquare.Index)
            : team.AddTeamMember(unit.NftUnitId, formationSquare.Index);
        if (added is null) return;
        if (previous is not null && previous.GetUnitModel()?.UnitClass == unit.UnitClass) added.CopyEquips(previous);
        SaveTeam(team, _param.UpdateView, () => PutBack(before));
    }

    protected override List<OutGameTeamModel> GetTeamList() => Teams.GetTeamList(TeamType.Default);

    protected override int GetDefaultSelectTeamId() => UserDataManager.Ins.GetDefaultSelectTeamId();

    /// <summary>
    /// The equipment exchange of a member; nothing for an empty slot. Each change saves the team; the
    /// answer replaces the member objects, so the modal is handed the member of the same unit from the
    /// team as it stands after the redraw (a change still waiting to be saved included).
    /// </summary>
    protected override void OpenExchangeModal(DeckViewSelectTabType viewType, IDeckTeamMember? teamMember, int index)
    {
        if (teamMember is not OutGameTeamMemberModel member) return;
        var teamId = GetTeamId();
        ExchangeEquipCardModalController? modal = null;
        VlDataManager.SetData(ExchangeEquipCardModalController.Key.Init, new ExchangeEquipCardModalController.Parameter
        {
            OutGameTeamMemberModel = member,
            ViewType = viewType,
            CheckTeamIdList = [teamId],
            EquipChangeCallBack = () => SaveTeam(Teams.GetTeam(teamId), () =>
            {
                _param.UpdateView();
                modal?.SetOutGameTeamMemberModel(Teams.GetTeam(teamId)?.TeamMemberList.Find(m => m.NftUnitId == member.NftUnitId));
            }, null),
            CloseCallBack = _param.UpdateView,
            EquipPointType = ExchangeEquipCardModalController.StartPoint(viewType, index),
        });
        modal = new ExchangeEquipCardModalController();
        VlSceneManager.OpenModal(modal, null);
    }

    protected override OutGameTeamModel CopyTeam(OutGameTeamModel team) => OutGameTeamModel.ToCopy(team);

    protected override void PutBackTeam(OutGameTeamModel before) => Teams.Dic[before.TeamId] = before;
}
