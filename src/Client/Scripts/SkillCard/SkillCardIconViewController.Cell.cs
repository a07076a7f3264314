/*
 * Feeds the plain icon cell with a parameter and answers its clicks. A cell standing alone takes
 * its parameter from the data store under Key.Init during Initialize, and ShowView draws it. A
 * list cell is first told its list's key through SetListEnum, then UpdateDataByIndex loads one
 * entry and draws it at once. Both ways end in the static UpdateView, and later clicks act on
 * whatever _param holds by then.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

// The plain icon cell as a screen piece: alone (its parameter under Key.Init) or a recycled list cell.
public partial class SkillCardIconViewController : UIMultiScrollItem<SkillCardIconViewComponent>
{
    public enum Key
    {
        Init = 0,
    }

    private const string MissingListKey = "SetListEnum関数でEnumを設定してください";

    private Parameter? _param;
    /// <summary>
    /// Stays -1 until an entry is loaded by index, and that is the value a standalone cell's
    /// callback receives.
    /// </summary>
    private int _index = -1;
    /// <summary>
    /// Key.Init doubles as the mark for "no list key set yet".
    /// </summary>
    private Enum _listEnum = Key.Init;

    public override string Name => SkillCardTemplates.IconViewTemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public SkillCardModel? SkillCardModel => _param?.SkillCardModel;

    public int Index => _index;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    /// <summary>Takes the parameter; a cell that is not off becomes a button that opens the detail or calls its owner.</summary>
    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        if (PrefabObj == null) return;
        var button = PrefabObj.GetComponent<vlButton>();
        if (_param is { IsButtonOff: true })
        {
            if (button != null) button.Enabled = false;
            return;
        }
        if (button == null)
        {
            // The clear image draws nothing; it gives the new button a graphic on an object that
            // has none.
            if (PrefabObj.GetComponent<Graphic>() == null) PrefabObj.AddComponent<Image>().Color = Color.Clear;
            button = PrefabObj.AddComponent<vlButton>();
        }
        UIUtil.AddClickListenerForvlButton(button, Click);
    }

    public void LoadData(Parameter? param) => _param = param;

    protected override void ShowView() => UpdateView(PrefabScript, _param, dispOverride: false);

    public override void UpdateDataByIndex(int index)
    {
        // Enum equality compares type as well as value, so another enum's member with value 0 is
        // still accepted as a list key.
        if (Equals(_listEnum, Key.Init))
        {
            Debug.LogError(MissingListKey);
            return;
        }
        // Reset first, so a missing list or an index out of range leaves -1: with 5 entries, index
        // 5 returns here and the cell keeps its former parameter and picture.
        _index = -1;
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        _index = index;
        _param = list[index];
        UpdateView(PrefabScript, _param, dispOverride: false);
    }

    public void SetSkillCardModel(SkillCardModel? model)
    {
        if (_param is null) return;
        // Writes into the parameter object itself, so a list that holds the same object sees the
        // new card too.
        _param.SkillCardModel = model;
        UpdateView(PrefabScript, _param, dispOverride: false);
    }

    public void SetWeaponModel(WeaponModel? model)
    {
        if (_param is null) return;
        _param.WeaponModel = model;
        UpdateView(PrefabScript, _param, dispOverride: false);
    }

    /// <summary>Opens the card's detail; nothing without a card.</summary>
    public void OpenDetail() => OpenCardDetail(_param, isShowIconExp: true);

    /// <summary>Without an owner's callback a click opens the detail; the callback, when set, then hears the index.</summary>
    private void Click()
    {
        if (_param?.SkillButtonCallback is null) OpenDetail();
        _param?.SkillButtonCallback?.Invoke(_index);
    }

    internal static void OpenCardDetail(Parameter? param, bool isShowIconExp)
    {
        if (param?.SkillCardModel is not { } card) return;
        // Stored before the modal opens, so that the data is in place when the modal starts.
        VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
        {
            SkillCardModel = card,
            Weapon = param.WeaponModel,
            IsShowLevelUpButton = param.IsShowDetailLevelUpButton,
            Unit = param.UnitModel,
            LevelupCallBack = param.SkillButtonLevelUpCallBack,
            ChampionshipDeckType = param.ChampionshipDeckType,
            IsShowIconExp = isShowIconExp,
        });
        VlSceneManager.OpenModal(new CardDetailModalController(), null);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
