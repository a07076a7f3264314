/*
 * Supplies the keys that the manager's static getters and setters take as a plain Enum. The
 * enumeration's type picks the file and the member picks the entry, so equal numbers in two
 * enumerations never meet. A value should be read with the getter that matches its setter, because
 * 64-bit numbers are stored as decimal text.
 */
namespace Velloran.Quorin;

public sealed partial class LocalDataManager
{
    // Each enumeration is one preference file named after the type; the value names are the
    // member names in the files, so neither may change. Values marked unused are kept so that
    // the numbering stays as it was.

    public enum CORE_KEY
    {
        /// <summary>
        /// Goes through SetUUID and GetUUID: SetString does not encipher this key, and
        /// GetDataString would return the Base64 cipher text.
        /// </summary>
        UUID = 0,
        UUID_WIN_EDITOR = 1, // unused
    }

    /// <summary>
    /// GetDataInt and GetDataLong return 0 for a missing entry, so only HasKey tells a stored 0
    /// from none.
    /// </summary>
    public enum DATA_KEY
    {
        ACCEPT_TERMS = 0,
        USER_ID = 1,
        USER_DISPLAY_CODE = 2,
        /// <summary>
        /// Random, not a hash: GetDeviceId keeps the first 8 digits of a new GUID when this reads
        /// empty.
        /// </summary>
        DEVICE_HASH = 3,
        /// <summary>
        /// IsEnciphered matches this member alone, so SetString enciphers it and GetDataString may
        /// return an empty string for text it cannot decipher.
        /// </summary>
        TOKEN = 4,
        TOKEN_EXPIRE = 5,
        TOKEN_CHECK_VERSION = 6,
        SUB_DOMAIN = 7,
        FIRST_QUALITY_SETTING_FLG = 8,
        VOLUME_BGM_OLD = 9, // unused
        VOLUME_SE_OLD = 10, // unused
        MUTE_BGM = 11, // unused
        MUTE_SE = 12, // unused
        LANGUAGE_TYPE = 13,
        DEFAULT_SELECT_TEAM_ID = 14,
        TOKEN_AUTH = 15,
        TOKEN_USER_CODE = 16,
        SELECTED_PLAY_MODE = 17, // unused
        SHOP_READED_ID = 18,
        SHOP_TAB_DISPLAYED_SALE = 19, // unused
        SHOP_TAB_DISPLAYED_DAILY_SALE = 20,
        SHOP_TAB_DISPLAYED_TREASURE = 21,
        SHOP_TAB_DISPLAYED_GACHA = 22, // unused
        HOME_TAB_SHOP_NEW_DAILY_SALE = 23,
        SHOP_TAB_DISPLAYED_SPECIAL_PACK = 24,
        SHOP_TAB_DISPLAYED_ARENA_PACK = 25, // unused
        HOME_TAB_SHOP_NEW_ALENA_PACK = 26, // unused
        SHOP_TAB_DISPLAYED_BATTLEPASS = 27,
        ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS = 28,
        ARENA_RANKUP_SALE_DISPLAY_DATETIME = 29,
        NFT_BOX_EXPIRE_LIST = 30,
        DBG_TIME_SLIP_BEFORE = 31, // unused
        ARENA_CPU_DECK_ID = 32, // unused
        HOME_ARENA_RANK = 33,
        TODAY_PENALTY_COUNT = 34,
        PENALTY_REMAIN_COUNT = 35,
        IS_SHOWED_PUSH_NOTIFY_MODAL = 36,
        LAST_PUSH_TOKEN_UNIX_TIME = 37,
        LOCAL_PUSH_SETTING_BIT = 38,
        DEFAULT_CHAMPIONSHIP_SELECT_TEAM_ID = 39,
        CHAMPIONSHIP_PREV_LOSE_DATA = 40,
        DEFAULT_CHAMPIONSHIP_LIMITED_SELECT_TEAM_ID = 41,
        DEFAULT_CHAMPIONSHIP_ARENA_SELECT_TEAM_ID = 42,
        DISABLE_ARENA_CPU = 43, // unused
        TITLE_BG_NAME = 44,
        TITLE_BGM_NAME = 45,
        BP_SHOW_DIALOG = 46,
        SEASON_RESET = 47,
        TREASURE_CHEST_AUTO_OPEN = 48, // unused
        IS_SHOW_TIME_SALE_DIALOG_SAVED_ID = 49,
        ADUST_LAST_DEEPLINK = 50,
        LATEST_CHAT_LOG_ID = 51,
        CHAT_REPORT_FRAUD_DATE = 52,
        IS_END_FIRST_LARGE_DOWNLOAD = 53,
        NIMBARA_PAYMENT = 54, // unused
        ACCESSED_LATEST_CHAT_LOG_ID = 55,
        DISABLE_ARENA_CPU2 = 56,
        ACCESSED_LATEST_GUILD_CHAT_LOG_ID = 57,
        LATEST_GUILD_CHAT_LOG_ID = 58,
        VOLUME_BGM_2 = 59,
        VOLUME_SE_2 = 60,
        BATTLE_PASS_RELEASE_MODAL_FLAG = 61,
    }

    /// <summary>
    /// TOKEN_EXPIRE is 2 here and 5 in DATA_KEY, two separate entries.
    /// </summary>
    public enum ASSET_KEY
    {
        HASH = 0,
        PREFIX = 1,
        TOKEN_EXPIRE = 2,
    }

    public enum ASSET_AUTO_DELETE_KEY
    {
        /// <summary>
        /// Each store replaces the whole value, so adding to it means reading it first.
        /// </summary>
        LIST = 0,
    }
}
