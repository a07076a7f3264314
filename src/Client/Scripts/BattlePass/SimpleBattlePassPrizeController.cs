using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A simple pass cell: weapons and charms as equipment icons, items and tokens as item icons, other prizes bare; checked once received.</summary>
public sealed class SimpleBattlePassPrizeController : ComponentPrefabController<SimpleBattlePassPrize>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattlePassPrizeModel? PrizeModel { get; set; }
    }

    private Parameter? _param;

    public override string Name => SimpleBattlePassPrize.TemplateName;

    public BattlePassPrizeModel? PrizeModel => _param?.PrizeModel;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param?.PrizeModel is not { } prize) return;
        switch ((PrizeRewardModel.PrizeCategoryType)prize.PrizeCategoryId)
        {
            case PrizeRewardModel.PrizeCategoryType.Weapon or PrizeRewardModel.PrizeCategoryType.Charm:
                Icon(view.EquipIcon, prize);
                break;
            case PrizeRewardModel.PrizeCategoryType.Item or PrizeRewardModel.PrizeCategoryType.Token:
                Icon(view.ItemIcon, prize);
                break;
        }
        view.CheckmarkRoot?.SetActive(prize.IsReceived);
        view.CheckmarkRoot?.Transform.SetAsLastSibling();
    }

    private void Icon(Transform? parent, BattlePassPrizeModel prize) => BattlePassPrizeIcons.Item(prize, SimpleBattlePassPrize.Size.Y - 8f, CreateChild, parent);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
