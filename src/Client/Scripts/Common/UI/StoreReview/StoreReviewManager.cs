using System.Collections;
using Quorin.Engine.Platform;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Singleton;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Offers the store review when the player reaches arena class 3: the star rating, then for five
/// stars the offer to open the application's store page, for fewer a thank-you message.
/// </summary>
public sealed class StoreReviewManager : AbstractVlSingleton<StoreReviewManager>
{
    public const int ReviewClassId = 3;

    public static StoreReviewManager Ins => Instance;

    /// <summary>True exactly when there is a class rank-up and the arena class its new rate reaches exists and is class 3.</summary>
    public static bool CanOpenReviewModal(TrophyLeagueModalController.ClassRankUpParameter? param) =>
        param is not null && TrophyArenaModel.GetClass(param.NextRate)?.ClassId == ReviewClassId;

    /// <summary>The rating dialog; 0 (cancel) only calls back, 1 to 4 thank, 5 offers the store page.</summary>
    public void OpenReviewModal(Action? onClose) =>
        VlSceneManager.OpenModal(new StoreReviewModalController(), cb =>
        {
            var result = cb.GetData(StoreReviewModalController.ResultKey, 0);
            if (result == 0) onClose?.Invoke();
            else if (result < 5) StoreReviewThanksModal(onClose);
            else StoreReviewConfirmModal(onClose);
        });

    public void StoreReviewThanksModal(Action? onClose) => OpenMessage(new MessageModalController.Parameter
    {
        TitleKey = "STORE_REVIEW_MODAL_TITLE",
        MessageKey = "STORE_REVIEW_THANKS_MESSAGE",
        Type = MessageModalController.ModalType.Negative,
        LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CLOSE"),
    }, onClose);

    public void StoreReviewConfirmModal(Action? onClose) => OpenMessage(new MessageModalController.Parameter
    {
        TitleKey = "STORE_REVIEW_MODAL_TITLE",
        MessageKey = "STORE_REVIEW_CONFIRM_MESSAGE",
        Type = MessageModalController.ModalType.Question,
        LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CLOSE"),
        RightBtnText = vlText.GetTextByKey("STORE_REVIEW_REVIEW_BUTTON"),
        CallBackOK = () => StartCoroutine(OpenNativeReview()),
    }, onClose);

    public IEnumerator OpenNativeReview()
    {
        RequestNativeReview();
        yield return null;
    }

    /// <summary>Opens the application's store page in the browser (http and https only).</summary>
    public static void RequestNativeReview() => UrlOpener.OpenUrl(SystemSettings.AppStoreUrl);

    private static void OpenMessage(MessageModalController.Parameter parameter, Action? onClose)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, parameter);
        VlSceneManager.OpenModal(new MessageModalController(), _ => onClose?.Invoke());
    }
}
