using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A weapon or charm of the chest opening: its equipment icon-button, new while the player held none of it.</summary>
public sealed class TreasureOpenModalEquipIconComponentController : ComponentPrefabController<TreasureOpenModalIconComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public EquipType EquipType { get; set; }

        public EquipModel? EquipModel { get; set; }

        public bool IsNumView { get; set; }

        public int Num { get; set; }
    }

    private Parameter? _param;
    private IVlPrefabController? _inner;

    public override string Name => TreasureOpenModalIconComponent.EquipTemplate;

    public EquipModel? EquipModel => _param?.EquipModel;

    public static TreasureOpenModalEquipIconComponentController Make(EquipType type, EquipModel model, bool isNumView, int num)
    {
        VlDataManager.SetData(Key.Init, new Parameter { EquipType = type, EquipModel = model, IsNumView = isNumView, Num = num });
        return new TreasureOpenModalEquipIconComponentController();
    }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? _param;

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_inner is not null) DestroyChild(_inner);
        _inner = null;
        if (_param is not { EquipModel: { } model } param || PrefabScript is not { } view) return;
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter { EquipType = param.EquipType, EquipModel = model });
        var button = new EquipButtonComponentController();
        _inner = button;
        CreateChild(view.IconAnchor, button);
        VlDataManager.RemoveData(EquipButtonComponentController.Key.Init);
        var isNew = model switch
        {
            WeaponModel weapon => !UserDataManager.Ins.GetWeaponList().Exists(w => w.WeaponId == weapon.WeaponId),
            CharmModel charm => !UserDataManager.Ins.GetCharmList().Exists(c => c.CharmId == charm.CharmId),
            _ => false,
        };
        view.Show(param.IsNumView, PresentPrizeWidgets.CountText(param.Num), isNew);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

/// <summary>An item or token of the chest opening: its prize icon without its own number, with the amount added below.</summary>
public sealed class TreasureOpenModalItemIconComponentController : ComponentPrefabController<TreasureOpenModalIconComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ItemModel? ItemModel { get; set; }

        public FungibleTokenModel? TokenModel { get; set; }

        public bool IsNumView { get; set; } = true;
    }

    private Parameter? _param;
    private ItemIconComponentController? _inner;

    public override string Name => TreasureOpenModalIconComponent.ItemTemplate;

    public static TreasureOpenModalItemIconComponentController Make(ItemModel? item, FungibleTokenModel? token)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ItemModel = item, TokenModel = token });
        return new TreasureOpenModalItemIconComponentController();
    }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? _param;

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_inner is not null) DestroyChild(_inner);
        _inner = null;
        if (_param is not { } param || PrefabScript is not { } view || (param.ItemModel is null && param.TokenModel is null)) return;
        _inner = new ItemIconComponentController();
        _inner.LoadData(new ItemIconComponentController.Parameter { ItemModel = param.ItemModel, TokenModel = param.ItemModel is null ? param.TokenModel : null, IsNumView = false });
        CreateChild(view.IconAnchor, _inner);
        _inner.FitHeight(100f);
        var amount = param.ItemModel is { } item ? UIUtil.CommaSeparated(item.Num) : UIUtil.CommaSeparated(param.TokenModel!.Num);
        var isNew = param.ItemModel?.IsNew ?? param.TokenModel!.IsNew;
        view.Show(param.IsNumView, vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_PLUS_FORMAT", amount) ?? "", isNew);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

/// <summary>A skill card of the chest opening: its card icon without the level, with its count.</summary>
public sealed class TreasureOpenModalSkillCardIconComponentController : ComponentPrefabController<TreasureOpenModalIconComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? SkillCardModel { get; set; }

        public FungibleTokenModel? TokenModel { get; set; }

        public bool IsNumView { get; set; } = true;
    }

    private Parameter? _param;
    private SkillCardIconViewController? _inner;

    public override string Name => TreasureOpenModalIconComponent.SkillCardTemplate;

    public static TreasureOpenModalSkillCardIconComponentController Make(SkillCardModel card)
    {
        VlDataManager.SetData(Key.Init, new Parameter { SkillCardModel = card });
        return new TreasureOpenModalSkillCardIconComponentController();
    }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? _param;

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_inner is not null) DestroyChild(_inner);
        _inner = null;
        if (_param?.SkillCardModel is not { } card || PrefabScript is not { } view) return;
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillCardIconViewController.Parameter { SkillCardModel = card, IsShowLevel = false, IsButtonOff = true });
        _inner = new SkillCardIconViewController();
        CreateChild(view.IconAnchor, _inner);
        view.Show(_param.IsNumView, PresentPrizeWidgets.CountText(card.Num), card.IsNew);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
