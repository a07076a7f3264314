using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The wallet's explanations of what the player holds.</summary>
public sealed partial class WalletInfoComponent : Behaviour
{
    /// <summary>Opens the information dialog on the gacha tickets: the total, free and paid counts.</summary>
    public static void GachaTicketInfo()
    {
        var store = UserDataManager.Ins;
        var message = vlText.GetTextByKeyFormat("COMMON_INFO_MODAL_GACHA_TICKET_INFO_MESSAGE",
            store.GetTotalGachaTicketString(), store.GetFreeGachaTicketString(), store.GetPaidGachaTicketString()) ?? "";
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter { Message = message, IsMeesageAlignLeft = true });
        VlSceneManager.OpenModal<CommonInfoModalController>();
    }
}
