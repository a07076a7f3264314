using System.Globalization;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The item detail: an item's, a token amount's or a profile cosmetic's name, count and description, in the information dialog.</summary>
public sealed class ItemDetailModalController : SummaryDetailModalController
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

        public FungibleTokenModel? TokenModel { get; set; }

        public bool IsShowDetail { get; set; } = true;

        /// <summary>Takes precedence over the item and the token.</summary>
        public ProfileItemIconData? ProfileItemIconData { get; set; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override (string Title, string Message) Summary() => _param switch
    {
        { ProfileItemIconData: { } cosmetic } => (MessageKeyText.Get(ItemIconComponentController.ProfileMasterInfo.GetProfileItemNameKey(cosmetic.ProfileItemType, cosmetic.ProfileItemId)), ""),
        { ItemModel: { } item } => (item.Name ?? "", Lines(UIUtil.CommaSeparated(item.Num), _param.IsShowDetail ? item.Description : null)),
        { TokenModel: { } token } => (token.Name ?? "", UIUtil.CommaSeparated(token.Num)),
        _ => ("", ""),
    };

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
