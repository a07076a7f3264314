using System.Globalization;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The detail of one item, token amount or profile cosmetic: its picture, name, count and description.
/// The prize icon, the item utility and the screens of rewards open it; the battle pass opens it with a
/// level-up offer, whose description goes to the battle pass's own area, and whose strip buys the missing
/// levels and closes the detail.
/// </summary>
public sealed class ItemDetailModalController : ModalPrefabController<ItemDetailModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>A profile cosmetic shown by the modal.</summary>
    public sealed class ProfileItemIconData
    {
        public BattleLogicDefine.ProfileItemType ProfileItemType { get; set; }

        public int ProfileItemId { get; set; }

        /// <summary>Carried, not shown.</summary>
        public int ProfileItemNum { get; set; }
    }

    public sealed class Parameter
    {
        public ItemModel? ItemModel { get; set; }

        /// <summary>Shown when there is no item.</summary>
        public FungibleTokenModel? TokenModel { get; set; }

        public bool IsShowDetail { get; set; } = true;

        public BattlePassLevelupParameter? BattlePassLevelupParameter { get; set; }

        /// <summary>Takes precedence over the item and the token.</summary>
        public ProfileItemIconData? ProfileItemIconData { get; set; }

        public bool IsBattlePass => BattlePassLevelupParameter is not null;
    }

    // Counts in plain digits, without thousands separators.
    private const string CountFormat = "×{0}";

    private Parameter? _param;

    public override string Name => ItemDetailModal.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        ShowPrize(view, param);
        view.Detail.SetActiveSafe(param.IsShowDetail && !param.IsBattlePass);
        view.Detail2.SetActiveSafe(param.IsShowDetail && param.IsBattlePass && param.TokenModel is null);
        var description = param.IsBattlePass ? view.BattlePassDetailText : view.ItemDetailText;
        description?.SetText(Description(param));
        // A level-up bought from the strip closes the detail.
        BattlePassUtil.SetupBattlePassLevelupView(view.BattlePassLevelupView, param.BattlePassLevelupParameter, PrefabObj?.Transform, CreateChild, DestroyChild, Close);
    }

    /// <summary>The picture, name and count of the cosmetic, else the item, else the token; a cosmetic has no count.</summary>
    private static void ShowPrize(ItemDetailModal view, Parameter param)
    {
        var icon = view.ItemIcon;
        if (param.ProfileItemIconData is { } cosmetic)
        {
            var id = cosmetic.ProfileItemId;
            icon?.LoadProfileItem(cosmetic.ProfileItemType, id);
            view.ItemNameText?.SetText(MessageKeyText.Get(ItemIconComponentController.ProfileMasterInfo.GetProfileItemNameKey(cosmetic.ProfileItemType, id)));
            view.ItemNumberText.SetActive(false);
        }
        else if (param.ItemModel is { } item)
        {
            icon?.Load(item);
            view.ItemNameText?.SetText(item.Name ?? "");
            view.ItemNumberText?.SetText(string.Format(CultureInfo.InvariantCulture, CountFormat, item.Num));
        }
        else if (param.TokenModel is { } token)
        {
            icon?.Load(token);
            view.ItemNameText?.SetText(token.Name ?? "");
            view.ItemNumberText?.SetText(string.Format(CultureInfo.InvariantCulture, CountFormat, token.Num));
        }
    }

    /// <summary>An item's own description, the two notes of a bonus token, nothing for other tokens.</summary>
    private static string Description(Parameter param)
    {
        if (param.ItemModel is { } item) return item.Description ?? "";
        if (param.TokenModel is { Type: FungibleTokenModel.TokenType.Bonus })
        {
            return vlText.GetTextByKey("BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT") + "\n" + vlText.GetTextByKey("BONUS_U_COIN_NOTICE_TEXT");
        }
        return "";
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
