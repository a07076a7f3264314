using Velloran.Quorin.Api.Main;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The disassembly of a plain unit in three pages: the items its level gives, the confirmation (with the
/// team text when the unit is in a team and the gold limit caution), and the items received. The opener
/// sends the request; while it is out nothing closes the modal. Only a close from the result runs the
/// end callback, after the modal has closed.
/// </summary>
public sealed class QuorinDisassembleModalController : ModalPrefabController<QuorinDisassembleModal>
{
    public enum Key
    {
        Init = 0,
    }

    public enum State
    {
        Prize = 0,
        Confirm = 1,
        Result = 2,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>Sends the disassembly; runs the first action on success, the second on failure.</summary>
        public Action<Action?, Action?>? DisassembleCallback { get; init; }

        /// <summary>Runs after the modal has closed from the result.</summary>
        public Action? DisassembleEndCallback { get; init; }
    }

    private Parameter? _param;
    private State _state;
    private bool _requesting;
    private UnitButtonComponentController? _unitButton;
    private readonly List<ItemIconComponentController> _icons = [];

    public override string Name => QuorinDisassembleModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public State CurrentState => _state;

    /// <summary>The items shown as the unit's outputs.</summary>
    public IReadOnlyList<ItemModel> Outputs { get; private set; } = [];

    public IReadOnlyList<ItemIconComponentController> Icons => _icons;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.PrizeView.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.PrizeView.OkButton, () => SetState(State.Confirm));
        UIUtil.AddClickListenerForvlButton(view.ConfirmView.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.ConfirmView.OkButton, ConfirmButton);
        UIUtil.AddClickListenerForvlButton(view.ResultView.OkButton, Close);
        if (_param?.UnitModel is { } unit)
        {
            Outputs = DisassembleOutputs(unit);
            foreach (var item in Outputs) AddIcon(view.PrizeView.PrizeRoot, item);
            ShowUnit(view, unit);
            ShowGoldCaution(view);
        }
        SetState(State.Prize);
    }

    /// <summary>The items of the unit's disassembly rows at its level that give something, by priority (equal priorities keep the table's order).</summary>
    public static List<ItemModel> DisassembleOutputs(UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return [.. MasterDataManager.GetUnitDisassembleMaster(unit.DisassembleGroupId)
            .Where(row => row.Level == unit.Level && row.ItemId != 0 && row.ItemNum != 0)
            .OrderBy(row => row.Priority)
            .Select(row => new ItemModel(row.ItemId, row.ItemNum))];
    }

    public void SetState(State state)
    {
        if (PrefabScript is { } view)
        {
            view.PrizeView.Root?.SetActive(state == State.Prize);
            view.ConfirmView.Root?.SetActive(state == State.Confirm);
            view.ResultView.Root?.SetActive(state == State.Result);
        }
        _state = state;
    }

    /// <summary>Sends the disassembly through the opener; its success shows the items received.</summary>
    public void ConfirmButton()
    {
        if (_requesting || _param?.DisassembleCallback is not { } send) return;
        _requesting = true;
        send(ShowReceived, () => _requesting = false);
    }

    /// <summary>
    /// The modal's one close, for its buttons and the back key alike: the "end" state, then the close, and
    /// from the result the end callback. Ignored while a request is out or the state plays.
    /// </summary>
    public override void Close()
    {
        if (!IsCloseable || _requesting) return;
        PrefabScript?.ConfirmView.QuorinRoot?.SceneObject.SetActive(false);
        IsCloseable = false;
        var animator = PrefabScript?.ModalAnimator;
        void Closed()
        {
            IsCloseable = true;
            var fromResult = _state == State.Result;
            base.Close();
            if (fromResult) _param?.DisassembleEndCallback?.Invoke();
        }
        if (animator == null || !animator.IsActiveAndEnabled) Closed();
        else UIUtil.PlayOnComplete(animator, EndStateModal.EndState, Closed);
    }

    private void ShowReceived()
    {
        _requesting = false;
        if (PrefabObj == null || PrefabScript is not { } view) return;
        var received = VlDataManager.GetData<List<ItemModel>?>(UpdateUnitResponseHandler.Key.RewardUserItem, null) ?? [];
        foreach (var item in received) AddIcon(view.ResultView.PrizeRoot, item);
        SetState(State.Result);
    }

    private void ShowUnit(QuorinDisassembleModal view, UnitModel unit)
    {
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter { UnitModel = unit, IsButtonOff = true });
        _unitButton = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
        CreateChild(view.ConfirmView.QuorinRoot, _unitButton);
        VlDataManager.RemoveData(UnitButtonComponentController.Key.Init);
        var inTeam = UserDataManager.Ins.OutTeamList.MakeQuorinIdList(null).Contains(unit.NftUnitId);
        view.ConfirmView.DeckMessageRoot?.SetActive(inTeam);
        view.ConfirmView.MessageRoot?.SetActive(!inTeam);
    }

    private void ShowGoldCaution(QuorinDisassembleModal view)
    {
        if (view.GoldExceedsCautionText is not { } caution) return;
        var exceeds = !GoldUtil.PossessionGoldExceedsCheck(Outputs.ToList());
        caution.SceneObject.SetActive(exceeds);
        if (exceeds) caution.SetTextByKeyFormat("COMMON_GOLD_LIMIT_CONFIRMATION_DISASSEMBLE", UIUtil.CommaSeparated(new ItemModel(ItemModel.GoldItemId, 0).LimitNum));
    }

    private void AddIcon(global::Quorin.Engine.Transform? parent, ItemModel item)
    {
        var icon = new ItemIconComponentController();
        icon.SetComponentType(ItemIconComponentController.ComponentType.ItemList);
        icon.LoadData(new ItemIconComponentController.Parameter { ItemModel = item });
        CreateChild(parent, icon);
        _icons.Add(icon);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
