using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The icon-button of one skill card: its icon with lock and equipped marks, the experience toward the
/// next level (with wild cards), a number, a select glow, a cover, a flash, the unlock effect and the
/// override swap. A tap or a long press opens the card's detail or calls the owner back.
/// </summary>
public sealed partial class SkillButtonComponentController : UIMultiScrollItem<SkillButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ComponentType
    {
        Default = 0,
        SkillCardView = 1,
        WeaponDetailModal = 2,
        TreasureOpenResultModal = 3,
        Deck = 4,
        Shop = 5,
    }

    private const string MissingListKey = "SetListEnum関数でEnumを設定してください";

    private Parameter? _param;
    private int _index = -1;
    private bool _isButtonOff;
    private ComponentType _componentType;
    private Enum _listEnum = Key.Init;

    public override string Name => TemplateAddress(_componentType);

    public bool IsLock => _param is { LockBit: > 0 };

    public bool IsSelectTarget { get; set; }

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public SkillCardModel? SkillCardModel => _param?.SkillCardModel;

    public int Index => _index;

    public LockBitFlg LockBit
    {
        get => _param?.LockBit ?? 0;
        set
        {
            if (_param is not null) _param.LockBit = value;
        }
    }

    public const string SkillCardViewTemplate = "UI/Common/SkillCardViewSkillButtonComponent";
    public const string WeaponDetailModalTemplate = "UI/Common/WeaponDetailModalSkilCardComponent";
    public const string TreasureOpenResultModalTemplate = "UI/Common/TreasureOpenResultModalSkillButtonComponent";
    public const string DeckTemplate = "UI/Common/DeckSkillButtonComponent";
    public const string ShopTemplate = "UI/Common/ShopSkillButtonComponent";
    public const string DefaultTemplate = "UI/Common/SkillButtonComponent";

    public static string TemplateAddress(ComponentType type) => type switch
    {
        ComponentType.SkillCardView => SkillCardViewTemplate,
        ComponentType.WeaponDetailModal => WeaponDetailModalTemplate,
        ComponentType.TreasureOpenResultModal => TreasureOpenResultModalTemplate,
        ComponentType.Deck => DeckTemplate,
        ComponentType.Shop => ShopTemplate,
        _ => DefaultTemplate,
    };

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public void SetComponentType(ComponentType componentType) => _componentType = componentType;

    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        RegisterButtons();
        UpdateView();
    }

    public void LoadData(Parameter? param)
    {
        _param = param;
        _isButtonOff = param?.IsButtonOff ?? false;
    }

    private void RegisterButtons()
    {
        if (PrefabScript?.Button is not { } button) return;
        button.Enabled = !_isButtonOff;
        if (_isButtonOff) return;
        UIUtil.AddClickListenerForvlButton(button, Click);
        UIUtil.AddLongTapListenerForvlButton(button, LongPush);
    }

    public override void UpdateDataByIndex(int index)
    {
        if (Equals(_listEnum, Key.Init))
        {
            Debug.LogError(MissingListKey);
            return;
        }
        _index = -1;
        PrefabScript?.Button?.Clicked.RemoveAllListeners();
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
        RegisterButtons();
        UpdateView();
    }

    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var param = _param;
        if (param is not null) view.Transform.LocalScale = new System.Numerics.Vector3(param.Scale);
        // Switching the view off and on ends a running swap, so that the redraw starts it afresh.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        if (_componentType == ComponentType.Default) SetCoverColor(0f);
        SkillCardIconViewController.UpdateView(view.IconView, param, param?.DispOverride == DispOverride.Enable);
        if (param is { DispOverride: DispOverride.Swap }) view.RadyOverrideView(param);
        if (param?.SkillCardModel is { } card) DrawExperience(view, param, card);
        else
        {
            foreach (var root in view.ExpViewRoots) root.SetActive(false);
            view.Cover.SetActive(false);
        }
        if (param is not null && view.NumberView.Root != null)
        {
            view.NumberView.Root.SetActive(param.IsShowNumber);
            if (param.IsShowNumber)
            {
                view.NumberView.Text?.SetText(param.ExValue < 1
                    ? "x" + param.ItemNum.ToString(CultureInfo.InvariantCulture)
                    : string.Format(CultureInfo.InvariantCulture, "<color=#FFD700>Lv.{0:D2}</color>", param.ExValue));
                if (view.Button != null) view.Button.Interactable = !param.IsDisable;
            }
        }
        SetLockView();
        FlashOff();
        if (param is { IsChampionshipNgUse: true }) view.IconView?.SetChampionshipNgUse(true);
    }

    /// <summary>
    /// The copies held against those the next level needs: the arrow when the level-up is paid, the wild-card
    /// arrow when wild cards would pay it, and the gauge of copies and wild cards together when copies alone fall short.
    /// </summary>
    private static void DrawExperience(SkillButtonComponent view, Parameter param, SkillCardModel card)
    {
        var info = EquipModelUtil.MakeExpInfo(card);
        var shown = param.IsShowExp && info is not null;
        foreach (var root in view.ExpViewRoots) root.SetActive(shown);
        if (view.WildCardGauge != null && card.NextLevelSkillCardGrowthMaster is null)
        {
            view.WildCardGauge.Value = 0f;
            return;
        }
        if (!param.IsShowExp || info is null) return;
        view.ExpNumeratorText?.SetText(info.Numerator.ToString(CultureInfo.InvariantCulture));
        view.ExpMaxText?.SetText(info.Denominator.ToString(CultureInfo.InvariantCulture));
        if (view.ExpGauge != null) view.ExpGauge.Value = info.Ratio;
        view.ExpArrow.SetActive(info.Enough);
        view.WildCardArrow.SetActive(!info.Enough && info.WildCardAndGoldEnough);
        if (view.WildCardGauge != null) view.WildCardGauge.Value = info.CardEnough ? info.Ratio : info.WildCardRatio;
    }

    public void SetCoverColor(float alpha)
    {
        if (PrefabScript?.Cover is { } cover) cover.Color = cover.Color with { A = alpha };
    }

    public void SetDisable(bool disable)
    {
        if (PrefabScript?.Button is { } button) button.Interactable = !disable;
    }

    public void SetLockView(LockBitFlg lockBit)
    {
        LockBit = lockBit;
        SetLockView();
    }

    /// <summary>
    /// The lock view for a card that may not be equipped, the equipped view, grey for a card not held (whose
    /// wild-card gauge and arrow go), the select glow, and for a card not held whose arena the player has not
    /// reached, that arena's name instead of the equipped view.
    /// </summary>
    public void SetLockView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        var bits = param.LockBit;
        var notHold = (bits & LockBitFlg.NotHold) != 0;
        view.LockView.Root.SetActiveSafe((bits & LockBitFlg.NotEquip) != 0);
        view.EquippedView.Root.SetActiveSafe((bits & (LockBitFlg.OwnEquip | LockBitFlg.SettingFormation)) != 0);
        view.SetGrayScale(notHold);
        view.WildCardGauge.SetActive(!notHold);
        if (notHold) view.WildCardArrow.SetActive(false);
        SetSelectTargetView((bits & LockBitFlg.OwnEquip) != 0 && param.IsListSelectView && !notHold);
        var dropArena = param.SkillCardModel?.Master?.DropArena ?? 0;
        var arenaLocked = notHold && (ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0) < dropArena;
        view.ArenaLockView.Root.SetActiveSafe(arenaLocked);
        if (!arenaLocked) return;
        view.EquippedView.Root.SetActiveSafe(false);
        var arena = MasterDataManager.GetArenaClassSettingMasters().FirstOrDefault(a => a.ClassId == dropArena);
        view.ArenaLockView.Text?.SetText(arena?.GetLocalizedName() ?? "");
    }

    public void FlashOff() => PrefabScript?.FlashEffect.SetActiveSafe(false);

    public void SetSkillCardModel(SkillCardModel? model)
    {
        if (_param is null) return;
        _param.SkillCardModel = model;
        UpdateView();
    }

    public void SetWeaponModel(WeaponModel? model)
    {
        if (_param is null) return;
        _param.WeaponModel = model;
        UpdateView();
    }

    public void SetSelectTargetView(bool selected)
    {
        IsSelectTarget = selected;
        PrefabScript?.SetGlow(selected);
    }

    public void OpenDetail() => SkillCardIconViewController.OpenCardDetail(_param, isShowIconExp: _param?.IsShowExp ?? false);

    /// <summary>Not a button any more: grey, not interactable, its button off (the trophy league unlocks it afterwards).</summary>
    public void SetDisableView()
    {
        if (PrefabScript is not { } view) return;
        if (view.Button != null)
        {
            view.Button.Interactable = false;
            view.Button.Enabled = false;
        }
        view.SetGrayScale(true);
    }

    /// <summary>After the delay in game time: the unlock sound, the arena lock gone, interactable, covered, in colour, flashing.</summary>
    public async Task UnlockAnimationAsync(float delaySecond)
    {
        await EngineTask.Delay(delaySecond);
        if (PrefabScript is not { } view) return;
        SoundManager.Ins.PlaySe("se_038_1");
        view.ArenaLockView.Root.SetActiveSafe(false);
        SetCoverColor(1f);
        view.SetGrayScale(false);
        view.FlashEffect.SetActiveSafe(true);
        if (view.Button == null) return;
        view.Button.Interactable = true;
        view.Button.Enabled = true;
    }

    private void Click()
    {
        if (_param is { IsOpenDetailToClick: true }) OpenDetail();
        else _param?.SkillButtonCallback?.Invoke(_index);
    }

    private void LongPush()
    {
        if (_param is { IsOpenDetailToLongPush: true }) OpenDetail();
        else _param?.SkillButtonLongPushCallback?.Invoke(_index);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
