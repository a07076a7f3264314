/*
 * Lists the copies that can be used up to level a weapon or charm, and leads on to the
 * confirmation. Initialize reads the target from Key.Init, and UpdateView turns the result of
 * CandidatesOf into cell parameters and hands them to the recycled scroll. A cell's click comes
 * back to Choose with its index, which stores the confirmation's parameter and opens that modal.
 * This list stays open beneath it and closes only through its close button or the callback passed
 * along.
 */
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The copies a weapon or charm can be levelled up with: the player's others of its master and level, whatever their lock or team.</summary>
public sealed class EquipLevelUpSelectModalController : ModalPrefabController<EquipLevelUpSelectModal>
{
    public const int CellPool = 32;

    /// <summary>
    /// Init holds the target given by the opener; ListData is the key this controller shares with
    /// the scroll and its cells.
    /// </summary>
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public EquipModel? EquipModel { get; init; }
    }

    /// <summary>
    /// Collects the cell controllers as the scroll's factory makes them. Cells are recycled, so a
    /// position here is not a candidate's index.
    /// </summary>
    private readonly List<EquipButtonComponentController> _cells = [];
    private Parameter? _param;
    /// <summary>
    /// Choose resolves its index against this list, so its order must match the Index values given
    /// to the cells.
    /// </summary>
    private List<EquipButtonComponentController.Parameter> _paramList = [];

    public override string Name => EquipLevelUpSelectModal.TemplateName;

    public IReadOnlyList<EquipButtonComponentController.Parameter> Candidates => _paramList;

    public IReadOnlyList<EquipButtonComponentController> Cells => _cells;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        UpdateView();
    }

    protected override void ShowView()
    {
    }

    /// <summary>Every held copy of the target's master at its level, the target itself left out, in the player's order.</summary>
    public static List<EquipModel> CandidatesOf(EquipModel target)
    {
        // Null is refused outright, while equipment that is neither weapon nor charm gives an
        // empty list.
        ArgumentNullException.ThrowIfNull(target);
        return target switch
        {
            WeaponModel weapon => [.. UserDataManager.Ins.GetWeaponList().Where(w => w.UniqueId != weapon.UniqueId && w.WeaponId == weapon.WeaponId && w.Level == weapon.Level)],
            CharmModel charm => [.. UserDataManager.Ins.GetCharmList().Where(c => c.UniqueId != charm.UniqueId && c.CharmId == charm.CharmId && c.Level == charm.Level)],
            _ => [],
        };
    }

    public void UpdateView()
    {
        // Without a view or a weapon or charm as target it returns before touching the messages or
        // the list.
        if (PrefabScript is not { } view || _param?.EquipModel is not { } target || target is not (WeaponModel or CharmModel)) return;
        view.MessageText?.SceneObject.SetActive(target is WeaponModel);
        view.CharmMessageText?.SceneObject.SetActive(target is CharmModel);
        var candidates = CandidatesOf(target);
        // Index is the position in the candidate list, which is how Choose finds the clicked copy
        // again.
        _paramList = [.. candidates.Select((c, i) => new EquipButtonComponentController.Parameter
        {
            Scale = 1f,
            EquipType = target.EquipType,
            EquipModel = c,
            Index = i,
            EquipButtonCallback = Choose,
        })];
        // Emptied first because the factory below appends; otherwise cells of an earlier update
        // would remain in the list.
        _cells.Clear();
        UIUtil.MakeReuseScroll(view.EquipScroll, _paramList, Key.ListData, CellPool, () =>
        {
            var cell = new EquipButtonComponentController();
            // Tells the cell to use the same key under which the scroll is given the list.
            cell.SetListEnum(Key.ListData);
            _cells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
    }

    /// <summary>The confirmation of the level-up with candidate <paramref name="index"/>; a success closes this list.</summary>
    public void Choose(int index)
    {
        // An index outside the list is ignored: with three candidates 0 to 2 open the
        // confirmation, and 3 or -1 do nothing.
        if (_param?.EquipModel is not { } target || index < 0 || index >= _paramList.Count) return;
        // Has to be stored before the modal is opened, since the confirmation reads it on
        // initializing.
        VlDataManager.SetData(EquipLevelUpConfirmationModalController.Key.Init, new EquipLevelUpConfirmationModalController.Parameter
        {
            BaseEquipModel = target,
            MaterialEquipModel = _paramList[index].EquipModel,
            LevelupCallback = Close,
        });
        VlSceneManager.OpenModal(new EquipLevelUpConfirmationModalController(), null);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
