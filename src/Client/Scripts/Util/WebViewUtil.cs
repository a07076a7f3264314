/*
 * Builds page addresses from numeric ids and shows them in the web view modal. Most entry points
 * pair a title key or title text with a page id and pass through ShowInfomation or
 * ShowGachaInfomation to Open, which stores the modal's parameter in VlDataManager and then opens
 * the modal. The stage hint takes its page id from the master data first, and a box with group 0
 * gets a text dialog in place of a web page. The class keeps no state between calls.
 */
using System.Globalization;
using Velloran.Quorin.Api;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>Opens the web view dialog on the game's numbered information pages and gacha information pages, with the game's page headers.</summary>
public static class WebViewUtil
{
    /// <summary>
    /// The first argument is a text key, not the shown title. It is looked up exactly as written,
    /// so respelling a key here alone changes which text is asked for.
    /// </summary>
    public static void ShowRareDropInfoWebView() => ShowInfomation("RARE_DROP_INFO_TITLE", 109030);

    public static void ShowUnitClassTrophyInfoWebView() => ShowInfomation("UNIT_CLASS_TROPHY_TITLE", 1100001);

    public static void ShowFesEventPlayGuideWebView() => ShowInfomation("FES_EVENT_PLAY_GUIDE", 109010);

    public static void ShowFesEventRewardInfoWebView() => ShowInfomation("FES_EVENT_REARD_INFO", 109020);

    public static void ShowFightingRoadPlayGudeWebView() => ShowInfomation("FIGHTING_ROAD_PLAY_GUID", 104000);

    public static void ShowFightingRoadRewardView() => ShowInfomation("FIGHTING_ROAD_REWAD_LIST", 104001);

    public static void ShowQuestBattlePlayGudeWebView() => ShowInfomation("QUEST_BATTLE_PLAY_GUID", 105000);

    public static void ShowGuildHelpWebView() => ShowInfomation("GUILD_HELP_ID", 106000);

    public static void ShowPrivacyPolicyWebView() => ShowInfomation("SETTING_PRIVACY_POLICY", 1000000);

    public static void ShowTermsOfUseWebView() => ShowInfomation("SETTING_TERMS_OF_USE", 1010000);

    public static void ShowPaymentServiceActWebView() => ShowInfomation("SHOP_PAYMENT_SERVICE_ACT_TITLE", 1020000);

    public static void ShowSpecifiedCommercialTransactionsWebView() => ShowInfomation("SHOP_SPECIFIED_COMMERCIAL_TRANSACTIONS_TITLE", 1030000);

    public static void ShowEarnProbabilityInfomationIdWebView() => ShowInfomation("HOME_EARN_PROBABILITY_WINDOW_TITLE", 100001);

    public static void ShowTreasureDropWebView() => ShowInfomation("HOME_TREASURE_EXPLANATION_WINDOW_TITLE", 107000);

    public static void ShowGenesisRarityUpWebView() => ShowInfomation("GENESIS_RARITY_UP_EXPLANATION_WINDOW_TITLE", 108000);

    public static void ShowGenesisRarityUpPickUpWebView() => ShowInfomation("GENESIS_RARITY_UP_PICK_UP_EXPLANATION_WINDOW_TITLE", 109000);

    /// <summary>
    /// The page id comes from the caller and is used unchecked.
    /// </summary>
    public static void ShowFriendInviteRewardWebView(int invite_information_id) => ShowInfomation("FRIEND_INVITE_REWARD_WINDOW_TITLE", invite_information_id);

    /// <summary>The stage's hint page; nothing opens when the stage is not in the master data.</summary>
    public static void ShowQuestBattleStageHintWebView(int stageId, Action? onClose)
    {
        // An unknown stage returns here without calling onClose, so a caller cannot rely on that
        // callback as its only signal to go on.
        if (MasterDataManager.GetQuestBattleStageMaster(stageId) is not QuestBattleStageMaster stage) return;
        // The page is chosen by the stage's InfomationId, not by the stage id itself.
        ShowInfomationWebView(vlText.GetTextByKey("QUEST_BATTLE_STAGE_HINT_TITLE"), stage.InfomationId, 0, onClose);
    }

    /// <summary>
    /// Group 0 has no special case here, unlike in ShowNftBoxInfomationWebView; the id goes into
    /// the address as given.
    /// </summary>
    public static void ShowShopInfomationWebView(int gachaInformationGroupId) =>
        ShowGachaInfomation(vlText.GetTextByKey("SHOP_COLLABOGACHA_INFO_TITLE"), gachaInformationGroupId);

    public static void ShowLoginBonusInfomationWebView(int gachaInformationGroupId) =>
        ShowGachaInfomation(vlText.GetTextByKey("LOGIN_BONUS_INFO_TITLE"), gachaInformationGroupId);

    /// <summary>The box's gacha page; group 0 has none, and the information dialog explains the box instead.</summary>
    public static void ShowNftBoxInfomationWebView(int gacha_information_group_id)
    {
        // Only exactly 0 takes the dialog path; any other value, negative ones included, goes on
        // to the gacha page.
        if (gacha_information_group_id == 0)
        {
            VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
            {
                MessageKey = "COMMON_INFO_MODAL_NTF_BOX_INFO_MESSAGE",
                ImageId = CommonInfoModalController.ImageId.None,
                IsMeesageAlignLeft = true,
            });
            VlSceneManager.OpenModal<CommonInfoModalController>();
            return;
        }
        // The title is a single space, passed as literal text, so no text key is looked up for it.
        ShowGachaInfomation(" ", gacha_information_group_id);
    }

    /// <summary>
    /// Shares the box path whole, so a change to the group 0 rule there changes this entry point
    /// too.
    /// </summary>
    public static void ShowCapselInfomationWebView(int gacha_information_group_id) => ShowNftBoxInfomationWebView(gacha_information_group_id);

    /// <summary>The information page of that id and version under the title; <paramref name="onClose"/> runs when the dialog reports back.</summary>
    public static void ShowInfomationWebView(string title, int informationId, int version, Action? onClose)
    {
        // The id fills {0} and the version {1} of the endpoint format: page 109030 with version 0
        // puts in 109030 and 0. The invariant culture keeps the device's number format out of the
        // address.
        var endpoint = string.Format(CultureInfo.InvariantCulture, SystemSettings.InfomationEndpoint, informationId, version);
        Open(title, ApiSettings.GetHttpURL(endpoint, true), onClose);
    }

    /// <summary>The address of a gacha information page, with the player's language.</summary>
    public static string GachaInfomationUrl(int groupId) =>
        ApiSettings.GetHttpURL(string.Format(CultureInfo.InvariantCulture, SystemSettings.GachaInfomationEndpoint, groupId), true);

    private static void ShowInfomation(string titleKey, int informationId) => ShowInfomationWebView(vlText.GetTextByKey(titleKey), informationId, 0, null);

    /// <summary>
    /// Takes finished title text, whereas ShowInfomation takes a key; callers look the text up
    /// first.
    /// </summary>
    private static void ShowGachaInfomation(string title, int groupId) => Open(title, GachaInfomationUrl(groupId), null);

    private static void Open(string title, string url, Action? onClose)
    {
        // The parameter is stored under the modal's Init key before OpenModal, so that it is
        // already there when the modal starts.
        VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Title = title,
            Url = url,
            Header = WebviewComponentController.DefaultWebviewHeader,
        });
        // The value the modal reports is dropped; callers learn only that it reported, and a null
        // onClose is skipped.
        VlSceneManager.OpenModal<WebViewModalController>(_ => onClose?.Invoke());
    }
}
