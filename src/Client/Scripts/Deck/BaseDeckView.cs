using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The deck view of one kind of team: it creates the nine formation squares, runs the grid's taps
/// (select, move, swap, add), the member menu's actions, the deletion of a deck, the clipboard of a
/// copied deck, the status toggle and every save. The team is read anew on every use, because a
/// save's answer replaces the team objects. Derived views add the member panels and say which
/// teams there are and how each is drawn, copied, emptied and put back.
/// </summary>
public abstract partial class BaseDeckView<T> : IDeckView
    where T : class, ITeamModel
{
    /// <summary>The copied team, a deep copy.</summary>
    protected T? _teamClipboard;

    protected readonly APiConnectComponent _apiConnect = new(isRetry: true);
    protected DeckViewParameter _param = new();
    protected readonly Dictionary<int, BattleDeckFormationSquareComponentController> _formationSquareDic = [];

    /// <summary>The member panels in member-slot order; the derived view fills it.</summary>
    protected readonly List<IBattleDeckCharaDetailComponentController> _detailList = [];

    protected bool _isStatusToggle;

    /// <summary>The square a move started on.</summary>
    protected int _charaMoveTargetIndex;

    protected CharaMenuComponentController? _charaMenuComponentController;
    protected TeamRequestComponent? _teamRequest;

    public bool IsCloseable => !_apiConnect.IsBusy && _queuedSaves.Count == 0;

    public IReadOnlyDictionary<int, BattleDeckFormationSquareComponentController> FormationSquares => _formationSquareDic;

    public IReadOnlyList<IBattleDeckCharaDetailComponentController> DetailList => _detailList;

    /// <summary>The open member menu, if any.</summary>
    public CharaMenuComponentController? CharaMenu => _charaMenuComponentController;

    public void Initialize(DeckViewParameter param)
    {
        _param = param ?? throw new ArgumentNullException(nameof(param));
        _teamRequest = TeamRequestComponent.Create(_apiConnect);
    }

    public void Destroy()
    {
        foreach (var square in _formationSquareDic.Values) _param.DestroyChild(square);
        _formationSquareDic.Clear();
        foreach (var panel in _detailList)
        {
            if (panel is IVlPrefabController piece) _param.DestroyChild(piece);
        }
        _detailList.Clear();
        _teamRequest?.Release();
        _teamRequest = null;
        _queuedSaves.Clear();
    }

    public int GetTeamCount() => GetTeamList().Count;

    public string GetTeamName() => GetTeam()?.TeamName is { Length: > 0 } name ? name : "";

    public void SetTeamName(string teamName) => GetTeam()?.SetTeamName(teamName);

    public int DefaultSelectTabIndex()
    {
        var id = GetDefaultSelectTeamId();
        var index = GetTeamList().FindIndex(team => team.TeamId == id);
        return index < 0 ? 0 : index;
    }

    public abstract void UpdateDefaultSelectTeamId();

    public void UpdateViewStateType(DeckViewStateType viewStateType)
    {
        switch (viewStateType)
        {
            case DeckViewStateType.CharaMove:
                SetToggleView(false);
                _param.BattleDeckView?.DetailViewBlock?.SetActive(true);
                foreach (var square in _formationSquareDic.Values)
                {
                    square.SetMoveView(true);
                    square.SetStatusView(false);
                }
                break;
            case DeckViewStateType.Default:
                _param.BattleDeckView?.DetailViewBlock?.SetActive(false);
                break;
        }
    }

    /// <summary>Creates a square under each cell of the deck screen; derived views call it first and then add their panels.</summary>
    public virtual void SetUpView()
    {
        var cells = _param.BattleDeckView?.FormationSquareList ?? [];
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].QuorinPosition is not { } parent) continue;
            VlDataManager.SetData(BattleDeckFormationSquareComponentController.Key.Init,
                new BattleDeckFormationSquareComponentController.Parameter { Index = i, FormationSquare = cells[i] });
            var square = new BattleDeckFormationSquareComponentController();
            _param.CreateChild(parent, square);
            _formationSquareDic[i] = square;
        }
    }

    public abstract void UpdateView();

    public void SetShowView(bool show)
    {
        foreach (var square in _formationSquareDic.Values) square.SetUnit(null, -1, _param.ChampionshipId);
        foreach (var panel in _detailList) panel.SetUnit(null, -1);
        foreach (var square in _formationSquareDic.Values) square.PrefabObj?.SetActive(show);
        foreach (var panel in _detailList) panel.RectTransform?.SceneObject.SetActive(show);
    }

    public float GetSkillCardCostAverage() => GetTeam() switch
    {
        OutGameTeamModel own => own.GetSkillCardCostAverage(),
        ChampionshipTeamModel championship => championship.GetSkillCardCostAverage(_param.ChampionshipId),
        _ => 0f,
    };

    public void UpdateDetailList()
    {
        var type = _param.GetViewSelectTabType();
        foreach (var panel in _detailList) panel.SetViewSelectTabType(type);
    }

    public abstract void DeckMenuCopyButton();

    public abstract void DeckMenuPasteButton(Action? saveCallback);

    public bool DeckMenuCanPaste() => _teamClipboard is not null;

    public int CopiedDeckID() => _teamClipboard?.TeamId ?? -1;

    public abstract UnitModel? GetUnit(int index);

    public void UnitEquipButton(int memberId, int index) => OpenExchangeModal(DeckViewSelectTabType.Equip, FindMember(memberId), index);

    public void UnitSkillButton(int memberId, int index) => OpenExchangeModal(DeckViewSelectTabType.Skill, FindMember(memberId), index);

    public void OnToggleChangeDeckStatus(bool isOn)
    {
        _isStatusToggle = isOn;
        foreach (var square in _formationSquareDic.Values) square.SetStatusView(isOn);
    }

    /// <summary>The selected team: the entry of the team list at the screen's selected index, read anew.</summary>
    protected T? GetTeam()
    {
        var teams = GetTeamList();
        var index = _param.GetDeckSelectTabIndex();
        return index >= 0 && index < teams.Count ? teams[index] : null;
    }

    protected int GetTeamId() => GetTeam()?.TeamId ?? -1;

    protected abstract List<T> GetTeamList();

    protected abstract int GetDefaultSelectTeamId();

    protected abstract void OpenExchangeModal(DeckViewSelectTabType viewType, IDeckTeamMember? teamMember, int index);

    public abstract void OpenCharaChangeModal(BattleDeckFormationSquareComponentController formationSquare);

    public abstract void OpenCharaMenu(BattleDeckFormationSquareComponentController formationSquare);

    /// <summary>Empties the selected team.</summary>
    public abstract void DeleteTeam();

    /// <summary>A deep copy of the team as it stands, kept to put back when a save of a change to it fails.</summary>
    protected abstract T CopyTeam(T team);

    /// <summary>Makes the copy the team of its id again.</summary>
    protected abstract void PutBackTeam(T before);

    /// <summary>Shows or hides the status toggle, when the screen has one.</summary>
    protected void SetToggleView(bool isOn) => _param.BattleDeckView?.DeckStatusToggle?.Transform.Parent?.SceneObject.SetActive(isOn);

    /// <summary>Destroys the open member menu.</summary>
    protected void CloseCharaMenu()
    {
        if (_charaMenuComponentController is null) return;
        _param.DestroyChild(_charaMenuComponentController);
        _charaMenuComponentController = null;
    }

    private IDeckTeamMember? FindMember(int memberId) => GetTeam()?.GetTeamMemberList.Find(member => member.MemberId == memberId);
}
