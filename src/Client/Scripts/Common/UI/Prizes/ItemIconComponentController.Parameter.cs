using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

public sealed partial class ItemIconComponentController
{
    /// <summary>What the icon shows; the opener fills one of the prize sources.</summary>
    public sealed class Parameter
    {
        public ItemModel? ItemModel { get; set; }

        public FungibleTokenModel? TokenModel { get; set; }

        public ProtoPrizeRewardData? PrizeRewardData { get; set; }

        public PrizeRewardModel? PrizeRewardModel { get; set; }

        public ShopPrizeModel? ShopPrizeModel { get; set; }

        public bool IsNumView { get; set; } = true;

        /// <summary>The icon is not a button, unless a detail opens from it.</summary>
        public bool IsButtonOff { get; set; } = true;

        public bool IsOpenDetailToClick { get; set; }

        public bool IsOpenDetailToLongPush { get; set; }

        /// <summary>Profile icons and banner, frame and badge cosmetics are drawn without base and frame.</summary>
        public bool IsPresentBox { get; set; }

        /// <summary>Gacha tickets, keys, hammers and smelting stones open the wallet's explanation instead of the item detail.</summary>
        public bool IsWalletInfoMode { get; set; }

        public bool EnableNumberPlate { get; set; } = true;
    }
}
