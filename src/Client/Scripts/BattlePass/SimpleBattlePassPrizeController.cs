/*
 * Fills one pass cell from a prize model that the owner puts in VlDataManager under Key.Init.
 * Initialize reads that parameter and ties an asset loader to the cell's object; ShowView needs
 * both, picks the icon by prize category and sets the check. Weapons and charms meet in
 * CreateEquip, which reuses the icon built into the template, while items and tokens meet in
 * CreateItemIcon, which adds a child controller.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A simple pass cell: weapons and charms as equipment icons, items and tokens as item icons with their counts, other prizes bare; checked once received.</summary>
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
    private AssetLoader? _loader;

    public override string Name => SimpleBattlePassPrize.TemplateName;

    public BattlePassPrizeModel? PrizeModel => _param?.PrizeModel;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader = PrefabObj is { } obj ? new AssetLoader(obj) : null;
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param?.PrizeModel is not { } prize) return;
        // CreateEquip alone turns this icon on again, so an item, token or bare prize does not
        // keep one from before.
        view.EquipIcon?.SceneObject.SetActive(false);
        // A category without a case gets no icon, but the check below is still set.
        switch ((PrizeRewardModel.PrizeCategoryType)prize.PrizeCategoryId)
        {
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                CreateWeapon(prize.PrizeValue);
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                CreateCharm(prize.PrizeValue);
                break;
            case PrizeRewardModel.PrizeCategoryType.Item:
                CreateItem(new ItemModel(prize.PrizeValue, prize.PrizeNum));
                break;
            case PrizeRewardModel.PrizeCategoryType.Token:
                // For tokens the prize's ExValue carries the token type, beside the id and the
                // count.
                CreateToken(new FungibleTokenModel(prize.PrizeValue, prize.PrizeNum, (FungibleTokenModel.TokenType)prize.ExValue));
                break;
        }
        view.CheckmarkRoot?.SetActive(prize.IsReceived);
        // Keeps the check in front of the icon parents, whatever the switch has filled.
        view.CheckmarkRoot?.Transform.SetAsLastSibling();
    }

    public void CreateWeapon(int weaponId) => CreateEquip(new WeaponModel(weaponId));

    public void CreateCharm(int charmId) => CreateEquip(new CharmModel(charmId));

    public void CreateItem(ItemModel item) => CreateItemIcon(new ItemIconComponentController.Parameter { ItemModel = item });

    public void CreateToken(FungibleTokenModel token) => CreateItemIcon(new ItemIconComponentController.Parameter { TokenModel = token });

    private void CreateEquip(EquipModel equip)
    {
        // The icon's pictures come through the loader, so without one the equipment icon stays
        // hidden.
        if (PrefabScript?.EquipIcon is not { } icon || _loader is null) return;
        icon.SceneObject.SetActive(true);
        EquipModelUtil.UpdateIcon(icon, equip, _loader, default);
    }

    private void CreateItemIcon(ItemIconComponentController.Parameter param)
    {
        var icon = new ItemIconComponentController();
        // The data goes in before the icon is attached, and the height is fitted only after that.
        icon.LoadData(param);
        CreateChild(PrefabScript?.ItemIcon, icon);
        // 96 - 8 gives 88, the same height as the equipment icon.
        icon.FitHeight(SimpleBattlePassPrize.Size.Y - 8f);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }
}
