using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One formation square of the grid: the figure of the member standing on it with its member
/// number, the selection, move and shortage markers, and, while the status toggle is on, a status
/// panel created on first use and kept. Figures load asynchronously; only the latest load for the
/// current team is shown.
/// </summary>
public sealed partial class BattleDeckFormationSquareComponentController : ComponentPrefabController<BattleDeckFormationSquareComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The cell, 0 to 8.</summary>
        public int Index { get; init; }

        public BattleDeckView.FormationSquare? FormationSquare { get; init; }
    }

    private Parameter? _param;
    private IDeckTeamMember? _outGameTeamMemberModel;
    private DeckStatusComponentController? _statusComponent;
    private AssetLoader? loader;
    private int _teamId = -1;
    private int _championshipId = -1;
    private int _loadId;

    public override string Name => BattleDeckFormationSquareComponent.TemplateName;

    public int Index => _param?.Index ?? -1;

    /// <summary>The cell's menu anchor.</summary>
    public RectTransform? MenuPos => _param?.FormationSquare?.MenuPosition;

    /// <summary>Where the member menu opens, in world space.</summary>
    public Vector3 MenuPosition => MenuPos?.Position ?? Vector3.Zero;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public IDeckTeamMember? OutGameTeamMemberModel => _outGameTeamMemberModel;

    /// <summary>The member's unit; a championship member's unit as its championship fields it.</summary>
    public UnitModel? UnitModel => _outGameTeamMemberModel switch
    {
        null => null,
        ChampionshipTeamMemberModel championship when _championshipId > 0 => championship.GetChampionshipUnitModel(_championshipId),
        var member => member.GetUnitModel(),
    };

    public int MemberIndex => _outGameTeamMemberModel?.MemberId ?? -1;

    /// <summary>The status panel, once it was first needed.</summary>
    public DeckStatusComponentController? StatusComponent => _statusComponent;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => UpdateView();

    public void SetUnit(IDeckTeamMember? teamMember, int teamId, int championshipId)
    {
        _outGameTeamMemberModel = teamMember;
        _teamId = teamId;
        _championshipId = championshipId;
        UpdateView();
    }

    /// <summary>
    /// Drops the figure on show; an empty square hides its number. A member's figure starts loading
    /// on a new loader, numbered so that a later redraw wins, and the number shows at once.
    /// </summary>
    public void UpdateView()
    {
        DestroyFigure();
        var square = _param?.FormationSquare;
        if (_outGameTeamMemberModel is not { } member)
        {
            square?.QuorinNumberRoot?.SetActive(false);
            return;
        }
        loader?.Dispose();
        loader = PrefabObj is { } owner ? new AssetLoader(owner) : new AssetLoader();
        var loadId = ++_loadId;
        var teamId = _teamId;
        if (square?.QuorinPosition is { } parent) LoadFigure(member, loader, parent, figure => OnFigureLoaded(figure, teamId, loadId));
        square?.QuorinNumberRoot?.SetActive(true);
        square?.QuorinNumberText?.SetText(VlPkg.Util.VlUtil.Format("{0}", member.MemberId + 1));
    }

    public void SetSelectView(bool isOn)
    {
        SetDefaultSquare(isOn);
        if (_param?.FormationSquare?.SelectionSquare is { } selection) selection.Image.Enabled = isOn;
    }

    public void SetMoveView(bool isOn)
    {
        SetDefaultSquare(isOn);
        if (_param?.FormationSquare is not { } square) return;
        if (square.MoveSquare is { } move) move.Image.Enabled = isOn;
        square.MoveTap?.SetActive(isOn);
    }

    public void SetShortageView(bool isOn)
    {
        SetDefaultSquare(isOn);
        if (_param?.FormationSquare is not { } square) return;
        if (square.ShortageSquare is { } shortage) shortage.Image.Enabled = isOn;
        square.ShortageTap?.SetActive(isOn);
    }

    /// <summary>Shows the member's status panel (created on first use under the cell's status position), or hides the panel there is.</summary>
    public void SetStatusView(bool isOn)
    {
        var show = isOn && _outGameTeamMemberModel is not null;
        if (show)
        {
            var param = new DeckStatusComponentController.Parameter { OutGameTeamMemberModel = _outGameTeamMemberModel };
            if (_statusComponent is not null)
            {
                _statusComponent.UpdateData(param);
            }
            else if (_param?.FormationSquare?.StatusPosition is { } position)
            {
                VlDataManager.SetData(DeckStatusComponentController.Key.Init, param);
                _statusComponent = new DeckStatusComponentController();
                CreateChild(position, _statusComponent);
            }
        }
        if (_statusComponent is null) return;
        _statusComponent.Parent?.SetActive(show);
        SetStatusComponentAsLastSibling();
    }

    /// <summary>Puts the status panel last among its siblings, so it is drawn above the figure.</summary>
    public void SetStatusComponentAsLastSibling() => _statusComponent?.Parent?.Transform.SetAsLastSibling();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
    }

    /// <summary>Each marker sets the default square's alpha; the last one called decides it.</summary>
    private void SetDefaultSquare(bool isOn)
    {
        if (_param?.FormationSquare?.DefaultSquare is { } square) square.Image.Color = Color.White.WithAlpha(isOn ? 0f : 1f);
    }
}
