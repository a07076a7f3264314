using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The deck view of the championship teams of one deck type: rental members (Extra) or members of
/// the player's own teams (Arena, Limited) on their squares, the not-allowed marks of a running
/// championship on the squares and the detail tabs, the member menu with the rental passive change,
/// the unit picker of the championship's units, copy and paste, and the championship equipment
/// exchange. Every save that fails puts the team back as it was saved and redraws.
/// </summary>
public sealed partial class ChampionshipDeck(ChampionshipDeckType deckType) : BaseDeckView<ChampionshipTeamModel>
{
    /// <summary>The child of a square's NG position that marks a member the championship does not admit.</summary>
    public const string NgMarkName = "NgMark";

    private readonly ChampionshipDeckType _deckType = deckType;

    private const string SharedSquareLog = "すでに編成しているのに位置が一致しているのはおかしい メンバー番号{0} : 位置{1}";

    public ChampionshipDeckType DeckType => _deckType;

    /// <summary>The open exchange modal, until it closes.</summary>
    public ChampionshipDeckExchangeEquipCardModalController? ExchangeModal { get; private set; }

    private int ChampionshipId => _param.ChampionshipId;

    private ChampionshipTeamListModel Teams => ChampionshipManager.Ins.GetTeamListModel(DeckType);

    public override void UpdateDefaultSelectTeamId() => ChampionshipManager.Ins.SetDefaultSelectTeamId(DeckType, GetTeamId());

    public override void DeleteTeam()
    {
        if (DeckType == ChampionshipDeckType.Arena) UserDataManager.Ins.OutTeamList.DeleteTeam(GetTeamId());
        else Teams.DeleteTeam(GetTeamId());
    }

    public override UnitModel? GetUnit(int index) =>
        GetTeam()?.GetTeamMemberList is { } members && index >= 0 && index < members.Count ? members[index].GetChampionshipUnitModel(ChampionshipId) : null;

    public override void DeckMenuCopyButton() => _teamClipboard = GetTeam() is { } team ? ChampionshipTeamModel.ToCopy(team) : null;

    public override void DeckMenuPasteButton(Action? saveCallback)
    {
        if (_teamClipboard is not { } clipboard || GetTeam() is not { } team) return;
        var before = CopyTeam(team);
        if (team.IsUserTeamType) team.UserTeamModel.SetMember(clipboard.UserTeamModel);
        else team.SetMember(clipboard);
        SaveTeam(team, () =>
        {
            _param.UpdateView();
            saveCallback?.Invoke();
        }, () => PutBack(before));
    }

    public override void SetUpView()
    {
        base.SetUpView();
        if (_param.BattleDeckView?.DetailListPos is not { } list) return;
        for (var i = 0; i < TeamUtil.TEAM_MEMBER_LIST_MAX; i++)
        {
            VlDataManager.SetData(ChampionshipDeckCharaDetailComponentController.Key.Init, new ChampionshipDeckCharaDetailComponentController.Parameter(_param, i)
            {
                ExchangeCallBack = OpenExchangeModal,
                ChampionshipId = ChampionshipId,
                ChampionshipDeckType = DeckType,
            });
            var panel = new ChampionshipDeckCharaDetailComponentController();
            _param.CreateChild(list, panel);
            _detailList.Add(panel);
        }
    }

    public override void UpdateView()
    {
        foreach (var square in _formationSquareDic.Values) square.SetUnit(null, -1, ChampionshipId);
        _param.BattleDeckView?.DeckDetailView?.Reset();
        var team = GetTeam();
        var members = team?.GetTeamMemberList ?? [];
        foreach (var member in members)
        {
            if (member.IsSetEmpty() || !_formationSquareDic.TryGetValue(member.Position, out var square)) continue;
            if (square.OutGameTeamMemberModel is not null)
            {
                Debug.LogError(VlPkg.Util.VlUtil.Format(SharedSquareLog, member.MemberId, member.Position));
                continue;
            }
            square.SetUnit(member, team!.TeamId, ChampionshipId);
        }
        var findings = ChampionshipId > 0 ? ChampionshipNgCondition.GetTeamNgConditions(ChampionshipId, team) : [];
        foreach (var square in _formationSquareDic.Values)
        {
            square.SetSelectView(false);
            square.SetMoveView(false);
            square.SetStatusView(_isStatusToggle);
            square.SetShortageView(members.Count < ChampionshipTeamModel.TEAM_MEMBER_MAX && square.OutGameTeamMemberModel is null);
            var ng = square.OutGameTeamMemberModel is { } placed && findings.TryGetValue(placed.MemberId, out var finding) && (finding.IsNgUnitId || finding.IsNgPassiveSkillId);
            SetSquareNg(square.Index, ng);
        }
        for (var i = 0; i < _detailList.Count; i++) _detailList[i].SetUnit(members.Find(m => m.MemberId == i), team?.TeamId ?? -1);
        var tabs = _param.BattleDeckView?.DetailTagList ?? [];
        if (tabs.Count > 0) tabs[0].NgImage?.SetActive(findings.Values.Any(f => f.IsNgSkillCardId));
        if (tabs.Count > 1) tabs[1].NgImage?.SetActive(findings.Values.Any(f => f.IsNgWeaponId || f.IsNgCharmId));
        SetToggleView(true);
    }

    /// <summary>Whether the square shows its NG mark.</summary>
    public bool IsSquareNg(int index) => NgMark(index)?.ActiveSelf ?? false;

    protected override List<ChampionshipTeamModel> GetTeamList() => Teams.GetTeamList(TeamType.Default);

    protected override int GetDefaultSelectTeamId() => ChampionshipManager.Ins.GetDefaultSelectTeamId(DeckType);

    protected override ChampionshipTeamModel CopyTeam(ChampionshipTeamModel team) => ChampionshipTeamModel.ToCopy(team);

    /// <summary>An arena team's members live in the player's own team list; any other team in the championship list.</summary>
    protected override void PutBackTeam(ChampionshipTeamModel before)
    {
        if (DeckType == ChampionshipDeckType.Arena) UserDataManager.Ins.OutTeamList.Dic[before.TeamId] = before.UserTeamModel;
        else Teams.SetTeamRef(before.TeamId, before);
    }

    private void SetSquareNg(int index, bool on) => NgMark(index)?.SetActive(on);

    private global::Quorin.Engine.SceneObject? NgMark(int index)
    {
        var cells = _param.BattleDeckView?.FormationSquareList ?? [];
        return index >= 0 && index < cells.Count ? cells[index].NgPosition?.Find(NgMarkName)?.SceneObject : null;
    }
}
