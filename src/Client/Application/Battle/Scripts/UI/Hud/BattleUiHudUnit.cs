using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The HUD over one field cell: the life gauge, shield, buff row (icons and text), summon countdown, mind-eye
/// markers and a short text of whichever unit stands there, placed over the cell through the battle camera.
/// </summary>
public sealed class BattleUiHudUnit : Behaviour
{
    private static readonly Vector3 Parked = new(0f, -10000f, 0f);

    private UnitParam? _unitParam;
    private Locator? _locator;
    private eTeam _team;

    public Transform? _header { get; set; }

    public Transform? _headerUnit { get; set; }

    public Transform? _footer { get; set; }

    public BattleUiHudHp? _hp { get; set; }

    public BattleUiHudShield? _shield { get; set; }

    public BattleUiHudBuffIcons _buff { get; set; } = new();

    /// <summary>The buffs as text, fed with the icon row.</summary>
    public BattleUiHudBuff? _buffTextRow { get; set; }

    public BattleUiHudSummonTurn? _summonTurn { get; set; }

    public BattleUiHudSkillBuff? _skillBuff { get; set; }

    public BattleUiHudMindEye? _mindEyeCards { get; set; }

    public Transform? _popHudAnchor { get; set; }

    public UnitParam? UnitParam => _unitParam;

    public Locator? Locator => _locator;

    public eTeam Team => _team;

    public Transform? PopHudAnchor => _popHudAnchor;

    public bool IsUse => _unitParam is { CurrentLife: > 0 };

    public void Initialize(Locator locator, eTeam team, BattleUIHudBuffIconMgr iconMgr)
    {
        _locator = locator;
        _team = team;
        UpdateUiPos();
        _hp?.Initialize();
        _shield?.Initialize();
        _summonTurn?.Initialize();
        _skillBuff?.Initialize();
        _mindEyeCards?.Initialize();
        _buffTextRow?.Initialize();
        _buff.Ready(iconMgr);
    }

    /// <summary>Shows a unit (none empties the cell); a colour given colours its life gauge.</summary>
    public void SetUnit(UnitParam? unitParam, Color? hpBarColor = null)
    {
        _unitParam = unitParam;
        if (unitParam is null || unitParam.ReservingSummon) return;
        var view = BattleCore_View.Instance?.GetBattleUnit(unitParam);
        if (view != null && view.IsJumping)
        {
            HideHud();
            return;
        }
        UpdateUiPos();
        _hp?.Visible(StandsOnItsCell(view, unitParam), unitParam);
        _hp?.SetHp(unitParam.CurrentLife, unitParam.MaxLife);
        if (hpBarColor is { } color) _hp?.SetHpColor(color);
        _shield?.Visible(true, unitParam);
        _shield?.Set(unitParam);
        _buff.Set(unitParam);
        _buff.SetActive(true);
        _buffTextRow?.Set(unitParam);
        _skillBuff?.Initialize();
        var inTurnBegin = BattleCore_View.Instance?.Step == BattleCore_View.BattleStep.TurnBeginInfo;
        _mindEyeCards?.SetNum(inTurnBegin ? unitParam.Buffs.GetBuffTotalStrength(BuffTag.MindEye, unitParam) : 0);
    }

    public void OnTurnStart()
    {
        if (_unitParam is null) return;
        _buff.Set(_unitParam);
        _buffTextRow?.Set(_unitParam);
        _summonTurn?.Set(_unitParam);
    }

    public void ShowHud()
    {
        if (_unitParam is not { } unit) return;
        _hp?.Visible(StandsOnItsCell(BattleCore_View.Instance?.GetBattleUnit(unit), unit), unit);
        _shield?.Visible(true, unit);
        _buff.SetActive(true);
        _buffTextRow?.Visible(true);
        _summonTurn?.Set(unit);
    }

    public void HideHud()
    {
        _hp?.Visible(false, null);
        _shield?.Visible(false, null);
        _buff.SetActive(false);
        _buffTextRow?.Visible(false);
        _summonTurn?.Visible(false, null);
    }

    public void SetBuff(string? buff, Color color) => _skillBuff?.Set(buff, color);

    /// <summary>Places the header, footer and pop-up anchor over the cell; the header rises above the unit's head.</summary>
    public void UpdateUiPos()
    {
        if (_unitParam is null || _locator == null || Transform.Parent is not { } parent || BattleManager.Instance?.CameraCtrl is not { } camera) return;
        var screen = camera.WorldToScreenPoint(_locator.Transform.Position);
        var local = UIGeometry.ScreenToLocal(parent, screen);
        var point = new Vector3(local.X, local.Y, 0f);
        if (_header != null) _header.LocalPosition = point;
        if (_popHudAnchor != null) _popHudAnchor.LocalPosition = point;
        if (_footer != null) _footer.LocalPosition = point;
        if (_header != null && _footer != null && BattleCore_View.Instance?.GetBattleUnit(_unitParam) is { } view)
            _header.LocalPosition = _footer.LocalPosition + Vector3.UnitY * HeadupRise(camera, parent, view.HeadupOffsetScaled);
    }

    protected override void OnEnable()
    {
        if (_header != null) _header.Position = Parked;
        if (_footer != null) _footer.Position = Parked;
        _popHudAnchor?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => _buff.Dispose();

    /// <summary>
    /// How far above the cell point the battle camera shows the point the head-up offset (in world units)
    /// above the cell, in the parent's units: the camera's reach changes with the window's shape.
    /// </summary>
    private float HeadupRise(BattleCameraController camera, Transform parent, float headupOffset)
    {
        var cell = _locator!.Transform.Position;
        var foot = UIGeometry.ScreenToLocal(parent, camera.WorldToScreenPoint(cell));
        var head = UIGeometry.ScreenToLocal(parent, camera.WorldToScreenPoint(cell + Vector3.UnitY * headupOffset));
        return head.Y - foot.Y;
    }

    /// <summary>The view stands on the cell the battle state puts the unit on.</summary>
    private static bool StandsOnItsCell(BattleUnit? view, UnitParam unit) => view != null && view.CurrentCell.Index == unit.CurrentCell?.Index;
}
