using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// One cell of the field: its panel (an effect whose look each <see cref="PanelState"/> switches by the
/// trigger of the same number), the owner colour plate, the reserved-summon marker, and the two screen
/// questions of the HUD: does a press hit the cell, and where does its centre show.
/// </summary>
public sealed class Locator : Behaviour
{
    public enum PanelState
    {
        SoloTargetable = 1,
        MultiTargetable = 2,
        Untargetable = 3,
        CurrentActor = 4,
        Deselect = 31,
        Hide = 32,
    }

    private const int PartnerPlate = 1;
    private const int OpponentPlate = 2;

    private ParticleEffect? _gridEffect;
    private bool _started;

    /// <summary>The touch rectangle's first corner, in the cell's space; the depth reaches 0.5 forward and 0.45 back.</summary>
    public Vector3 _leftTopTouchOffset { get; set; } = new(-0.45f, 0f, 0.5f);

    public Vector3 _rightButtonTouchOffset { get; set; } = new(0.45f, 0f, -0.45f);

    /// <summary>Set in the scene.</summary>
    public eCellTeam _cellTeam { get; set; }

    /// <summary>The cell number, 0 to 8, its index in its side's array; set in the scene.</summary>
    public int _cell { get; set; } = -1;

    /// <summary>Where effects anchored to the cell go; set in the scene.</summary>
    public Transform? _effectRoot { get; set; }

    /// <summary>The owner colour plate; set in the scene.</summary>
    public SpriteRenderer? _playerColor { get; set; }

    /// <summary>The plates of the viewer's units, the partner's, the first and the second opponent's; set in the scene.</summary>
    public Sprite?[] _colorSprites { get; set; } = [];

    /// <summary>The cell panel; set in the scene (once the cell has started, setting it starts the panel hidden).</summary>
    public ParticleEffect? _grid
    {
        get => _gridEffect;
        set
        {
            _gridEffect = value;
            if (_started) StartPanel();
        }
    }

    /// <summary>The reserved-summon marker; set in the scene.</summary>
    public ParticleEffect? _receivedSummon { get; set; }

    public Transform? LeftTop { get; private set; }

    public Transform? RightBottom { get; private set; }

    public PanelState State { get; private set; }

    public eCellTeam CellTeam => _cellTeam;

    public int Cell => _cell;

    public Transform? EffectRoot => _effectRoot;

    public bool Selectable => State is PanelState.SoloTargetable or PanelState.MultiTargetable or PanelState.CurrentActor;

    /// <summary>Shows the state's panel look; the state already shown fires its trigger again.</summary>
    public void SetPanel(PanelState state)
    {
        if (_gridEffect != null)
        {
            _gridEffect!.Play();
            _gridEffect.KickTrigger((int)state);
        }
        State = state;
    }

    public void ShowReserveSummonEffect(bool isShow)
    {
        if (_receivedSummon != null) _receivedSummon!.SceneObject.SetActive(isShow);
    }

    /// <summary>Whether a press at the screen point falls within the projected touch rectangle, borders included.</summary>
    public bool IsPressLocator(Vector2 screenPos) =>
        ScreenRectangle() is { } rect && screenPos.X >= rect.Min.X && screenPos.X <= rect.Max.X && screenPos.Y >= rect.Min.Y && screenPos.Y <= rect.Max.Y;

    /// <summary>The middle of the projected touch rectangle; zero while the cell or the battle camera is missing.</summary>
    public Vector2 GetScreenCenterPosition() => ScreenRectangle() is { } rect ? (rect.Min + rect.Max) / 2f : Vector2.Zero;

    /// <summary>
    /// The plate of the unit on the cell: the viewer's own (0), the partner's (1), the first (2) or second (3)
    /// opposing player's; none for an empty cell or a unit that is dead or a summon still reserved.
    /// </summary>
    public void SetPlayerColor()
    {
        if (_playerColor == null) return;
        var hud = BattleManager.Instance?.BattleUI;
        var myTeam = hud != null ? hud!.MyTeam : eTeam.Player;
        var team = _cellTeam == eCellTeam.Player ? myTeam : Other(myTeam);
        var unit = BattleCore_View.Instance?.GetBattleUnit(team, _cell);
        if (unit == null || unit!.UnitParam is not { IsActivation: true } state)
        {
            _playerColor!.Sprite = null;
            return;
        }
        var onOpponentSide = unit.CurrentCellTeam == eCellTeam.Enemy;
        var index = onOpponentSide ? OpponentPlate : 0;
        if (onOpponentSide ? state.IsSecondPlayerIn2v2 : hud == null || state.IsSecondPlayerIn2v2 != hud!.IsSecondPlayerIn2v2) index += PartnerPlate;
        _playerColor!.Sprite = index < _colorSprites.Length ? _colorSprites[index] : null;
    }

    /// <summary>The play speed of the reserved-summon marker.</summary>
    public void SetTimeScale(float timeScale)
    {
        if (_receivedSummon != null) _receivedSummon!.SimulationSpeed = timeScale;
    }

    protected override void Start()
    {
        LeftTop = Corner("LeftTop", _leftTopTouchOffset);
        RightBottom = Corner("RightBottom", _rightButtonTouchOffset);
        State = 0;
        _started = true;
        StartPanel();
    }

    private static eTeam Other(eTeam team) => team == eTeam.Player ? eTeam.Enemy : eTeam.Player;

    private void StartPanel()
    {
        if (_gridEffect == null) return;
        _gridEffect!.SetLoop(true);
        SetPanel(PanelState.Hide);
        _gridEffect.Play();
    }

    private Transform Corner(string name, Vector3 offset)
    {
        var corner = new SceneObject(name).Transform;
        corner.SetParent(Transform, worldPositionStays: false);
        corner.LocalPosition = offset;
        return corner;
    }

    /// <summary>The screen rectangle spanned by the two corners as the battle camera shows them, in either order.</summary>
    private (Vector2 Min, Vector2 Max)? ScreenRectangle()
    {
        if (LeftTop == null || RightBottom == null || BattleManager.Instance?.CameraCtrl is not { } camera) return null;
        var first = camera.WorldToScreenPoint(LeftTop!.Position);
        var second = camera.WorldToScreenPoint(RightBottom!.Position);
        return (Vector2.Min(first, second), Vector2.Max(first, second));
    }
}
