using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// A member detail panel beside the grid, drawn into the deck screen's widget groups of its slot:
/// the unit's icon, level and class trophy (level and trophy cross-fading for ever) and either its
/// equipment or its skill cards. Every icon-button it shows is made anew on each redraw.
/// </summary>
public abstract partial class BaseDeckCharaDetailComponentController<T> : ComponentPrefabController<T>, IBattleDeckCharaDetailComponentController
    where T : Component
{
    public const float SwapWaiting = 0.7f;
    public const float SwapTime = 1.5f;

    /// <summary>Which widget groups of the panel show.</summary>
    [Flags]
    public enum ViewType
    {
        None = 0,
        Skill = 1,
        Equip = 2,
        Special = 4,
        Effect = 8,
        Empty = 16,
    }

    private const int SkillSlots = 4;

    protected IBaseBattleDeckParameter? _param;
    protected IDeckTeamMember? _teamMember;
    protected readonly List<IVlPrefabController> _prefabList = [];
    protected DeckViewSelectTabType _viewSelectTabType;
    private Sequence? _swapSequence;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    /// <summary>The endless cross-fade of level and trophy; none while there is no unit.</summary>
    public Sequence? SwapSequence => _swapSequence;

    /// <summary>The icon-buttons of the last redraw.</summary>
    public IReadOnlyList<IVlPrefabController> PrefabList => _prefabList;

    protected abstract UnitModel? UnitModel { get; }

    protected override void Initialize()
    {
        LoadData();
        UpdateView();
    }

    protected abstract void LoadData();

    public void SetUnit(IDeckTeamMember? teamMember, int teamId)
    {
        _teamMember = teamMember;
        UpdateView();
    }

    public void SetViewSelectTabType(DeckViewSelectTabType type)
    {
        _viewSelectTabType = type;
        UpdateView();
    }

    public void UpdateView()
    {
        ClearView();
        if (_teamMember is null)
        {
            if (_viewSelectTabType == DeckViewSelectTabType.Skill) SetEmptySkillView();
            else SetViewType(ViewType.Equip, isEmpty: true);
            return;
        }
        if (UnitModel is { } unit && _param?.UnitInfo is { } info)
        {
            info.UnitIcon?.SceneObject.SetActive(true);
            info.LevelRoot?.SetActive(true);
            info.UnitIcon?.Load(unit.UnitId, unit.BodyParts, unit.SpecialCardId);
            info.LevelText?.SetText(unit.Level.ToString("00", CultureInfo.InvariantCulture));
            ShowTrophy(info, unit);
        }
        if (_viewSelectTabType == DeckViewSelectTabType.Skill) SetSkillView();
        else SetEquipView();
    }

    /// <summary>Clears the icon, destroys the icon-buttons and stops the cross-fade.</summary>
    public void ClearView()
    {
        _param?.UnitInfo?.UnitIcon?.Clear();
        foreach (var piece in _prefabList) DestroyChild(piece);
        _prefabList.Clear();
        _swapSequence?.Kill();
        _swapSequence = null;
    }

    /// <summary>Shows the groups the flags name; an empty slot hides the unit's icon, level and trophy and mutes its equipment buttons.</summary>
    public void SetViewType(ViewType viewType, bool isEmpty)
    {
        if (_param is not { } param) return;
        param.UnitEquip?.Root?.SetActive(false);
        param.UnitSkill?.Root?.SetActive(false);
        param.UnitSpecial?.Root?.SetActive(false);
        param.UnitEffect?.Root?.SetActive(false);
        param.UnitEmpty?.Root?.SetActive(false);
        if (isEmpty && param.UnitInfo is { } info)
        {
            info.UnitIcon?.SceneObject.SetActive(false);
            info.LevelRoot?.SetActive(false);
            HideTrophy(info);
        }
        if (viewType.HasFlag(ViewType.Skill) && param.UnitSkill is { } skill)
        {
            skill.Root?.SetActive(true);
            SetFifthButton(skill.ChangeButtons, !isEmpty);
        }
        if (viewType.HasFlag(ViewType.Equip) && param.UnitEquip is { } equip)
        {
            equip.Root?.SetActive(true);
            for (var i = 0; i < 4 && i < equip.ChangeButtons.Count; i++)
            {
                equip.ChangeButtons[i].OnClickSE = isEmpty ? SoundSettings.UI_SE.None : SoundSettings.UI_SE.Ok;
            }
            SetFifthButton(equip.ChangeButtons, !isEmpty);
        }
        if (viewType.HasFlag(ViewType.Special)) param.UnitSpecial?.Root?.SetActive(true);
        if (viewType.HasFlag(ViewType.Effect) && param.UnitEffect is { } effect)
        {
            effect.Root?.SetActive(true);
            effect.DetailText?.SetText(CreateEffectText());
        }
        if (viewType.HasFlag(ViewType.Empty)) param.UnitEmpty?.Root?.SetActive(true);
    }

    protected abstract void SetEquipView();

    /// <summary>The text of the effect group; a panel that shows no equipment effects leaves it empty.</summary>
    protected virtual string CreateEffectText() => "";

    /// <summary>A line per passive the weapon and the charms carry, the weapon's first: its description with its amount.</summary>
    public static string CreatePassiveEffectText(WeaponModel? weapon, IEnumerable<CharmModel?> charms)
    {
        ArgumentNullException.ThrowIfNull(charms);
        var lines = new List<string>();
        if (weapon?.Master is { } master) lines.AddRange(weapon.GetInfoByMaster(master).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        foreach (var charm in charms)
        {
            if (charm is null) continue;
            lines.AddRange(charm.PassiveSkills.Select(p => p.DetailText).Where(text => text.Length > 0));
        }
        return string.Join("\n", lines);
    }

    protected abstract void SetSkillView();

    /// <summary>Opens the skill card exchange for the member.</summary>
    public void SkillChangeButton() => _param?.ExchangeCallBack?.Invoke(DeckViewSelectTabType.Skill, _teamMember, -1);

    /// <summary>The skill half of an empty slot: four switched-off skill card buttons.</summary>
    private void SetEmptySkillView()
    {
        SetViewType(ViewType.Skill, isEmpty: true);
        if (_param?.UnitSkill is not { } skill) return;
        for (var i = 0; i < SkillSlots && i < skill.SkillPosition.Count; i++)
        {
            AddSkillButton(skill.SkillPosition[i], new SkillButtonComponentController.Parameter
            {
                IsButtonOff = true,
                IsOpenDetailToClick = false,
                IsShowDetailLevelUpButton = true,
                IsShowExp = _param.ChampionshipDeckType == ChampionshipDeckType.None,
                ChampionshipDeckType = _param.ChampionshipDeckType,
            });
        }
    }

    /// <summary>
    /// Both objects fade through canvas groups: after a wait the level fades out as the trophy fades in,
    /// then after another wait back again, for ever.
    /// </summary>
    private void StartSwap(SceneObject level, SceneObject trophy)
    {
        var levelGroup = level.GetComponent<CanvasGroup>() ?? level.AddComponent<CanvasGroup>();
        var trophyGroup = trophy.GetComponent<CanvasGroup>() ?? trophy.AddComponent<CanvasGroup>();
        levelGroup.Alpha = 1f;
        trophyGroup.Alpha = 0f;
        _swapSequence?.Kill();
        _swapSequence = Tweens.Sequence()
            .AppendInterval(SwapWaiting)
            .Append(Fade(levelGroup, 0f).SetEase(Ease.InOutSine))
            .Join(Fade(trophyGroup, 1f).SetEase(Ease.InOutSine))
            .AppendInterval(SwapWaiting)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(trophy);
    }

    private static Tween Fade(CanvasGroup group, float alpha) => Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, SwapTime);

    private static void SetFifthButton(IReadOnlyList<vlButton> buttons, bool active)
    {
        if (buttons.Count > 4) buttons[4].SceneObject.SetActive(active);
    }
}
