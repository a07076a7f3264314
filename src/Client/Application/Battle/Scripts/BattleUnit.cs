using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The view of one unit on the field: the object its template makes, with the unit's skeleton and drop
/// shadow. It knows the unit's battle state and view parameters, places and turns itself on its side's cell,
/// shows and hides its skeleton, plays its reactions as event timelines, follows its skeleton with its
/// shadow every frame, and offers the anchor points the HUD places gauges and pop-ups at. What it plays as
/// a caster is in the skill action.
/// </summary>
public sealed partial class BattleUnit : Behaviour
{
    public const float DefaultHeadupOffset = 1.2f;

    private const float HeadupDepth = -0.5f;
    private const float PopupDepth = -0.1f;
    private const float CameraOffsetLength = 10f;
    private const float CameraOffsetMinimum = 0.00001f;
    private const float ShadowFadeHeight = 1.1f;
    private const string Idle = "idle";

    private SpineController? _spine;

    /// <summary>Creates a summoned unit from a summon target of a skill action, then calls the completion.</summary>
    public delegate void ExecuteSummonLogic(Packet_ActionInfo.TargetInfo targetInfo, Action OnCompleted);

    /// <summary>Revives a dead unit from a revival target of a skill action, then calls the completion.</summary>
    public delegate void ExecuteRevivalLogic(Packet_ActionInfo.TargetInfo targetInfo, Action OnCompleted);

    /// <summary>The cell the view stands on; set when it is placed and after a move.</summary>
    public BattleLogicColRow CurrentCell { get; set; } = new();

    /// <summary>The view parameters: the unit's master row, its template and icons.</summary>
    public BattleUnitParameter? _UnitParameter { get; private set; }

    /// <summary>The unit's skeleton; set in the template, else the first found under the view (once it is there).</summary>
    public SpineController? _spineController
    {
        get => _spine != null ? _spine : _spine = GetComponentInChildren<SpineController>(includeInactive: true);
        set => _spine = value;
    }

    /// <summary>The height of the head anchor above the unit's origin; may be set in the template.</summary>
    public float HeadupOffset { get; set; } = DefaultHeadupOffset;

    /// <summary>The bone and sorting order of each attachment location; set in the template.</summary>
    public SpineLocationSettings? _spineLocationSettings { get; set; }

    /// <summary>The shadow under the unit; set in the template.</summary>
    public SpriteRenderer? _dropShadow { get; set; }

    public UnitParam? UnitParam { get; set; }

    /// <summary>True while the unit casts a skill or plays its death; the action playback waits for every unit to be false.</summary>
    public bool IsPlayingAnimation { get; set; }

    /// <summary>True while a Dragoon is in the air during its jump.</summary>
    public bool IsJumping { get; set; }

    public SpineController? SpineController => _spineController;

    public SpriteRenderer? DropShadow => _dropShadow;

    public BattleUnitParameter? UnitParameter => _UnitParameter;

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The head anchor's height: a summon's is scaled like its view.</summary>
    public float HeadupOffsetScaled => UnitParam?.UnitType == eUnitType.Summon ? HeadupOffset * SUMMON_SPINE_SCALE.Y : HeadupOffset;

    public Vector3 HeadupPosition => WorldPosition + new Vector3(0f, HeadupOffsetScaled, HeadupDepth);

    public Vector3 PopupPosition => WorldPosition + new Vector3(0f, HeadupOffsetScaled, HeadupDepth + PopupDepth);

    /// <summary>Ten units from the view towards the battle camera; zero when the two are as good as at one place.</summary>
    public Vector3 HeadupCameraOffset
    {
        get
        {
            if (BattleManager.Instance?.CameraCtrl?.TargetCamera is not { } camera || camera == null) return Vector3.Zero;
            var toCamera = camera.Transform.Position - WorldPosition;
            return toCamera.Length() < CameraOffsetMinimum ? Vector3.Zero : Vector3.Normalize(toCamera) * CameraOffsetLength;
        }
    }

    public Vector3 HeadupFooterPosition => WorldPosition + HeadupCameraOffset;

    /// <summary>The side of the unit's current team; the viewer's side without a battle state.</summary>
    public eCellTeam CurrentCellTeam => UnitParam is { } unit ? SideOf(unit.CurrentTeam) : eCellTeam.Player;

    private Transform? SkeletonTransform => _spineController != null ? _spineController!.Transform : null;

    public void Initialize(BattleUnitParameter param) => _UnitParameter = param;

    /// <summary>Prepares the skeleton at the base sorting order: its own materials, transparent, idling, the shadow hidden.</summary>
    public void InitializeSpine(int orderInLayer)
    {
        if (_spineController == null) return;
        _spineController!.Initalize(orderInLayer);
        _spineController.SetMaterialOverride();
        _spineController.SpineAlpha = 0f;
        SetShadowActive(false);
        _spineController.PlayAnimation(Idle, true, 1f);
    }

    public void SetEffect()
    {
        if (_spineController != null && _UnitParameter is { } parameter) _spineController!.SetEffect(parameter);
    }

    /// <summary>
    /// Binds the battle state and places the view: off the field (no scale, at <see cref="BattleTypes.HIDE_POSITION"/>) for a
    /// negative cell, else on its side's cell turned like its side. The skeleton's object is active unless the
    /// unit is a summon still reserved; its opacity stays as it was.
    /// </summary>
    public void Pop(UnitParam unitParam)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        UnitParam = unitParam;
        var cell = unitParam.CurrentCell?.Index ?? -1;
        CurrentCell = BattleLogicColRow.From(cell);
        if (cell < 0)
        {
            Transform.LocalScale = Vector3.Zero;
            Transform.Position = HIDE_POSITION;
            Transform.Rotation = Quaternion.Identity;
        }
        else if (BattleManager.Instance is { } battle)
        {
            var side = CurrentCellTeam;
            Transform.Position = battle.GetLocator(side, cell).Transform.Position;
            Transform.Rotation = Yaw(battle.GetRootLocator(side)?.Euler ?? 0f);
            if (_UnitParameter?.Master.CollaboReverse == true && _spineController != null) _spineController!.SwitchCollaboSkin(side == eCellTeam.Player);
        }
        if (SkeletonTransform is { } skeleton) skeleton.SceneObject.SetActive(!unitParam.ReservingSummon);
    }

    /// <summary>Puts the view on its cell, moved forward as the caster when <paramref name="isFront"/>.</summary>
    public void SetCaserFront(bool isFront)
    {
        if (BattleManager.Instance is not { } battle || UnitParam?.CurrentCell is not { Index: >= 0 } cell) return;
        var position = battle.GetLocator(CurrentCellTeam, cell.Index).Transform.Position;
        Transform.Position = isFront ? position + BattleManager.CharacterCasterOffset : position;
    }

    /// <summary>Two frames later the skeleton shows at full opacity, with its shadow.</summary>
    public IEnumerator ShowSpine()
    {
        yield return null;
        yield return null;
        if (SkeletonTransform is not { } skeleton) yield break;
        skeleton.SceneObject.SetActive(true);
        _spineController!.SpineAlpha = 1f;
        SetShadowActive(true);
    }

    public void HideSpine() => SkeletonTransform?.SceneObject.SetActive(false);

    public void PlayAnimation(string animName, bool loop, float speed)
    {
        if (_spineController != null) _spineController!.PlayAnimation(animName, loop, speed);
    }

    public void SetAlpha(float alpha)
    {
        if (_spineController != null) _spineController!.SetAlpha(alpha);
    }

    public void SetTimeScale(float timeScale)
    {
        if (_spineController != null) _spineController!.SetTimeScale(timeScale);
    }

    /// <summary>Fades the dimming from <paramref name="dimStart"/> to <paramref name="dimEnd"/>, quickly at first.</summary>
    public IEnumerator StartDim(float dimStart, float dimEnd, float duration)
    {
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            var x = Math.Clamp(t / duration, 0f, 1f);
            SetDim(dimStart + (dimEnd - dimStart) * x * (2f - x));
            yield return null;
        }
        SetDim(dimEnd);
    }

    /// <summary>Puts the body part's texture in the place of the skeleton material it names.</summary>
    public void SetBodyParts(UnitBodyPart unitBodyPart)
    {
        ArgumentNullException.ThrowIfNull(unitBodyPart);
        if (_spineController != null && unitBodyPart.Texture is { } texture) _spineController!.ChangePartTexture(unitBodyPart.MaterialName, texture);
    }

    /// <summary>Hangs each sprite of the charm on the bone of its location, at the location's order plus <paramref name="addOrderInLayer"/>.</summary>
    public void AddEquipment(UnitEquipment unitEquipment, int addOrderInLayer, bool isReverse)
    {
        ArgumentNullException.ThrowIfNull(unitEquipment);
        if (_spineController == null) return;
        foreach (var attachment in unitEquipment.Attachments)
        {
            if (attachment.Sprite is not { } sprite || attachment.OffsetTransform is not { } offset) continue;
            if (_spineLocationSettings?.GetLocation(attachment.LocationType) is not { } location) continue;
            _spineController!.AddAttachment(sprite, location.OrderInLayer, addOrderInLayer, location.BoneName, offset, isReverse);
        }
    }

    /// <summary>A Dragoon in the air: the skeleton and its shadow leave the field while <paramref name="jump"/>, and the HUD is told.</summary>
    public void JumpDragoon(bool jump)
    {
        if (jump) HideSpine();
        else SkeletonTransform?.SceneObject.SetActive(true);
        SetShadowActive(!jump);
        IsJumping = jump;
        BattleManager.Instance?.BattleUI?.UpdateHUD();
    }

    /// <summary>A template that sets no drop shadow has it found under the view.</summary>
    protected override void Awake()
    {
        if (_dropShadow == null) _dropShadow = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    /// <summary>
    /// The shadow follows the skeleton's Chara bone, smaller and fainter the higher it is, gone from 1.1 up; a riding
    /// Dragoon's shadow follows its dragon's Chara bone, since the rider's own skeleton stays hidden on the ground.
    /// </summary>
    protected override void Update()
    {
        if (_dropShadow == null || _spineController == null) return;
        var (skeleton, locations) = _spineController is DragoonSpineController { MountedDragon: { } dragon } && dragon != null
            && dragon.Transform.Parent?.SceneObject.GetComponent<BattleUnit>() is { } dragonView
            ? (dragon, dragonView._spineLocationSettings)
            : (_spineController!, _spineLocationSettings);
        if (locations?.GetLocation(UnitEquipment.LocationType.Chara) is not { } location || skeleton.FindBone(location.BoneName) is not { } bone) return;
        _dropShadow!.Transform.LocalPosition = new Vector3(bone.WorldX, 0f, 0f);
        var size = Math.Clamp(ShadowFadeHeight - bone.WorldY, 0f, 1f);
        _dropShadow.Transform.LocalScale = new Vector3(size);
        _dropShadow.Color = new Color(1f, 1f, 1f, size);
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    private void SetDim(float dim)
    {
        if (_spineController != null) _spineController!.SetDim(dim);
    }

    private void SetShadowActive(bool active)
    {
        if (_dropShadow != null) _dropShadow!.SceneObject.SetActive(active);
    }
}
