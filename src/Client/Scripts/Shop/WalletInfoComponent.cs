using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The wallet's explanations of what the player holds: each currency and the gacha tickets.</summary>
public sealed partial class WalletInfoComponent : Behaviour
{
    public static void GoldInfo() => ShowTokenInfo(vlText.GetTextByKey("COMMON_INFO_MODAL_GOLD_INFO_MESSAGE"));

    /// <summary>The U coin, with the parts of the balance when the player's breakdown is known.</summary>
    public static void UtTokenInfo()
    {
        var message = vlText.GetTextByKey("COMMON_NEW_INFO_MODAL_U_COIN_INFO_MESSAGE_1");
        if (UserDataManager.Ins.GetFungibleUtTokenDetailModel() is { } detail)
        {
            message = Format("BONUS_NEW_INFO_MODAL_U_COIN_INFO_MESSAGE_2", message, detail.FreeTokenAmountString(), detail.WithDrawableTokenAmountString(),
                detail.WithNotDrawableTokenAmountString(), detail.PaidTokenAmountString(), detail.PlatformTokenAmountString(), detail.BonusTokenAmountString());
            message = TimeLimited(message, detail, "COMMON_NEW_INFO_MODAL_U_COIN_INFO_MESSAGE_3");
        }
        ShowTokenInfo(message);
    }

    /// <summary>The G coin, with the parts of the balance (no bonus part) when the player's breakdown is known.</summary>
    public static void DrvTokenInfo()
    {
        var message = vlText.GetTextByKey("COMMON_NEW_INFO_MODAL_G_COIN_INFO_MESSAGE_1");
        if (UserDataManager.Ins.GetFungibleDrvTokenDetailModel() is { } detail)
        {
            message = Format("COMMON_NEW_INFO_MODAL_G_COIN_INFO_MESSAGE_2", message, detail.FreeTokenAmountString(), detail.WithDrawableTokenAmountString(),
                detail.WithNotDrawableTokenAmountString(), detail.PaidTokenAmountString(), detail.PlatformTokenAmountString());
            message = TimeLimited(message, detail, "COMMON_NEW_INFO_MODAL_G_COIN_INFO_MESSAGE_3");
        }
        ShowTokenInfo(message);
    }

    /// <summary>Opens the information dialog on the gacha tickets: the total, free and paid counts.</summary>
    public static void GachaTicketInfo()
    {
        var store = UserDataManager.Ins;
        ShowTokenInfo(Format("COMMON_INFO_MODAL_GACHA_TICKET_INFO_MESSAGE", store.GetTotalGachaTicketString(), store.GetFreeGachaTicketString(), store.GetPaidGachaTicketString()));
    }

    /// <summary>The common information dialog with the text, aligned left, without title or picture.</summary>
    public static void ShowTokenInfo(string message)
    {
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter { Message = message, IsMeesageAlignLeft = true });
        VlSceneManager.OpenModal<CommonInfoModalController>();
    }

    private static string TimeLimited(string message, FungibleTokenDetailModel detail, string key) =>
        detail.TimeLimitedTokenAmount > 0
            ? Format(key, message, detail.CryptTokenAmountString(), detail.CreditTokenAmountString(), detail.LatestExpireLocalized?.ToString("d", System.Globalization.CultureInfo.CurrentCulture) ?? "")
            : message;

    private static string Format(string key, params string[] values) => vlText.GetTextByKeyFormat(key, values) ?? "";
}
