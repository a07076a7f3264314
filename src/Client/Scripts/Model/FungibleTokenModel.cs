using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One part of the player's balance of a token, or a token amount shown as a prize or a cost.</summary>
public sealed partial class FungibleTokenModel
{
    private ProtoUserTokenData? _protoUserTokenData;

    public FungibleTokenModel()
    {
    }

    public FungibleTokenModel(ProtoUserTokenData? data) => _protoUserTokenData = data;

    public FungibleTokenModel(int tokenId, decimal num, TokenType type) =>
        _protoUserTokenData = new ProtoUserTokenData { TokenId = tokenId, Num = num, Type = (int)type };

    public int TokenId => _protoUserTokenData?.TokenId ?? 0;

    public decimal Num => _protoUserTokenData?.Num ?? 0m;

    public TokenType Type => (TokenType)(_protoUserTokenData?.Type ?? 0);

    public FungibleTokenMaster? Master => ModelLookup.FindLogged(() => MasterDataManager.GetFungibleTokenMaster(TokenId), "FungibleTokenMaster！！:", TokenId);

    public string? Name => Master?.GetLocalizedName();

    public int ImageId => Master?.ImageId ?? 0;

    public bool IsItPossibleToExchangeMoney => Type is TokenType.Earn or TokenType.WithDrawable or TokenType.Nft_Trade;

    /// <summary>Every type but None and Bonus (and values no type names).</summary>
    public bool IsItPossibleNFTGachaMoney =>
        Type is >= TokenType.Earn and <= TokenType.WithDrawable or TokenType.Nft_Trade;

    /// <summary>The token's name in the gift box, saying whether the amount can be exchanged for money.</summary>
    public string NameForPresentBox
    {
        get
        {
            if (TokenId == (int)BattleLogicDefine.FungibleTokenId.UtToken && !IsItPossibleNFTGachaMoney)
            {
                return MessageKeyText.Get("BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT") + MessageKeyText.Get("COMMON_TOKEN_NAME_ADD_NOT_EXCHANGE_MONEY");
            }
            return Name + MessageKeyText.Get(IsItPossibleToExchangeMoney
                ? "COMMON_TOKEN_NAME_ADD_EXCHANGE_MONEY"
                : "COMMON_TOKEN_NAME_ADD_NOT_EXCHANGE_MONEY");
        }
    }

    public bool IsNew => UserDataManager.Ins.GetTokenAllTypeCount(TokenId) == 0m;

    public void UpdateData(ProtoUserTokenData? data)
    {
        if (data != null) _protoUserTokenData = data;
    }

    /// <summary>An independent copy over a new record.</summary>
    public static FungibleTokenModel ToCopy(FungibleTokenModel source) => new(source.TokenId, source.Num, source.Type);

    /// <summary>Loads the token's icon and hands the picture over when it arrives.</summary>
    public void LoadItemIcon(AssetLoader? loader, Action<Sprite>? callback)
    {
        if (loader != null) ModelIcon.Load(loader, ResourceLoadUtil.Address.Token(ImageId), callback);
    }
}
