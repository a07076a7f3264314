using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The check of the server's promotion message code after a promote view or challenge.</summary>
public static class GenesisPromotionChallengeUtil
{
    public const string ErrorKeyFormat = "QUORIN_GENESIS_PROMOTION_CHALLENGE_ERROR_ID_{0}";

    /// <summary>False for the codes 0, 1 and 2; for any other code opens its error message and answers true.</summary>
    public static bool CheckErrorAndOpenErrorModal()
    {
        var code = UserDataManager.Ins.PromotoMessageCodeId;
        if (code is 0 or 1 or 2) return false;
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            Title = "",
            MessageKey = VlPkg.Util.VlUtil.Format(ErrorKeyFormat, code),
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
        });
        VlSceneManager.OpenModal(new MessageModalController(), static _ => { });
        return true;
    }
}
