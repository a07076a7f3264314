/*
 * Draws the player's teams of the default type on the formation squares and detail panels, and
 * runs the member menu, copy, paste and delete on them. The host initializes the view, calls
 * SetUpView to build the panels, and then calls UpdateView for each redraw, which refills squares
 * and panels from the current team. The open menu is held in _charaMenuComponentController and the
 * copied team in _teamClipboard.
 */
using Velloran.Quorin;
using VlPkg.DataManager;

namespace Quorin.DeckFixture;

/// <summary>
/// A deck view over the player's own teams, drawn as the arena deck draws them: each placed member
/// on its square, shortage markers on the empty squares of a team short of members, the status
/// panels while the toggle is on, and the three member panels. The unit picker and the exchange
/// are only noted in <see cref="Opened"/>.
/// </summary>
public sealed class FixtureDeckView : BaseDeckView<OutGameTeamModel>
{
    /// <summary>The pickers and exchanges asked for: "change 4", "exchange Equip 0 -1".</summary>
    public List<string> Opened { get; } = [];

    public int DefaultTeamId { get; set; } = 1;

    /// <summary>
    /// Stores the team now selected, which GetDefaultSelectTeamId returns from then on.
    /// </summary>
    public override void UpdateDefaultSelectTeamId() => DefaultTeamId = GetTeamId();

    public override void SetUpView()
    {
        base.SetUpView();
        // Without a place for the list no panels are built, and the panel loop in UpdateView has
        // nothing to fill.
        if (_param.BattleDeckView?.DetailListPos is not { } list) return;
        for (var i = 0; i < TeamUtil.TEAM_MEMBER_LIST_MAX; i++)
        {
            // The panels share one Init key, so each parameter, with its own index i, is set just
            // before its panel is created.
            VlDataManager.SetData(BattleDeckCharaDetailComponentController.Key.Init,
                new BattleDeckCharaDetailComponentController.Parameter(_param, i) { ExchangeCallBack = OpenExchangeModal });
            var panel = new BattleDeckCharaDetailComponentController();
            _param.CreateChild(list, panel);
            _detailList.Add(panel);
        }
    }

    public override void UpdateView()
    {
        // Squares are emptied first because the loop below takes a square with a member as
        // occupied; members from the last draw would otherwise block the new ones.
        foreach (var square in _formationSquareDic.Values) square.SetUnit(null, -1, -1);
        var team = GetTeam();
        var members = team?.TeamMemberList ?? [];
        foreach (var member in members)
        {
            // Skips members without a unit, positions without a square and squares already taken.
            // If two members both have position 4, the first in the list is drawn.
            if (member.NftUnitId <= 0 || !_formationSquareDic.TryGetValue(member.Position, out var square) || square.OutGameTeamMemberModel is not null) continue;
            square.SetUnit(member, team!.TeamId, -1);
        }
        foreach (var square in _formationSquareDic.Values)
        {
            square.SetSelectView(false);
            square.SetMoveView(false);
            square.SetStatusView(_isStatusToggle);
            // Without a team the member count is 0, so every square gets the marker.
            square.SetShortageView(members.Count < TeamUtil.TEAM_MEMBER_LIST_MAX && square.OutGameTeamMemberModel is null);
        }
        // Panels go by MemberId, not list position, so a gap in the team leaves its own panel
        // empty.
        for (var i = 0; i < _detailList.Count; i++) _detailList[i].SetUnit(members.Find(m => m.MemberId == i), team?.TeamId ?? -1);
        SetToggleView(true);
    }

    public override void OpenCharaMenu(BattleDeckFormationSquareComponentController formationSquare)
    {
        // A second call while a menu is open does nothing.
        if (_charaMenuComponentController is not null || _param.MenuTransform is not { } parent) return;
        // The field is read when the menu closes, since the menu does not exist yet while its
        // callbacks are being built.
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
                // Selection is marked after the state change, so that nothing done to the squares
                // by that change can undo it.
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

    public override void OpenCharaChangeModal(BattleDeckFormationSquareComponentController formationSquare) => Opened.Add("change " + formationSquare.Index);

    /// <summary>
    /// Copying with no team selected empties the clipboard.
    /// </summary>
    public override void DeckMenuCopyButton() => _teamClipboard = GetTeam() is { } team ? OutGameTeamModel.ToCopy(team) : null;

    /// <summary>
    /// With an empty clipboard or no team, nothing happens and saveCallback is not called. The
    /// clipboard is kept after a paste, so the same team can be pasted again.
    /// </summary>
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

    /// <summary>
    /// Gives null when the team, the member or its unit is missing.
    /// </summary>
    public override UnitModel? GetUnit(int index) => GetTeam()?.GetTeamMember(index)?.GetUnitModel();

    public override void DeleteTeam()
    {
        if (GetTeam() is { } team) UserDataManager.Ins.OutTeamList.DeleteTeam(team.TeamId);
    }

    protected override List<OutGameTeamModel> GetTeamList() => UserDataManager.Ins.OutTeamList.GetTeamList(TeamType.Default);

    protected override int GetDefaultSelectTeamId() => DefaultTeamId;

    /// <summary>
    /// A null member leaves its place blank, so the entry then has two spaces in a row, as in
    /// "exchange Equip  -1".
    /// </summary>
    protected override void OpenExchangeModal(DeckViewSelectTabType viewType, IDeckTeamMember? teamMember, int index) =>
        Opened.Add($"exchange {viewType} {teamMember?.MemberId} {index}");

    protected override OutGameTeamModel CopyTeam(OutGameTeamModel team) => OutGameTeamModel.ToCopy(team);

    /// <summary>
    /// Replaces the whole stored team under its id, so references taken earlier no longer point at
    /// the stored one.
    /// </summary>
    protected override void PutBackTeam(OutGameTeamModel before) => UserDataManager.Ins.OutTeamList.Dic[before.TeamId] = before;
}
