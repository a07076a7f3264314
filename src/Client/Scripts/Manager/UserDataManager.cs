using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The client's one store of the player's server-side state, one model per kind of data, with the
/// holding queries the screens ask. The game API's answer handlers write it; screens read it.
/// </summary>
public sealed partial class UserDataManager : AbstractVlSingleton<UserDataManager>
{
    public LanguageModel Language = new();

    public UserStatusModel Status = new();

    public ItemListModel ItemList = new();

    public FungibleTokenListModel FungibleTokenList = new();

    public FungibleTokenDetailListModel FungibleTokenDetailList = new();

    // Sounds for abroad are chosen while this is false; set from the login answer.
    private bool _isJapanUser = true;

    public static UserDataManager Ins => Instance;

    public void SetJapanUser(bool isJapanUser) => _isJapanUser = isJapanUser;

    public bool IsJapanUser() => _isJapanUser;

    public List<ItemModel> GetItemList() => ItemList.List;

    public List<FungibleTokenModel> GetFungibleTokenList() => FungibleTokenList.List;

    public List<FungibleTokenDetailModel> GetFungibleTokenDetails() => FungibleTokenDetailList.List;
}
