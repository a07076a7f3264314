/*
 * Builds the asset addresses of the profile cosmetics from their numbers. The icon frame methods
 * share ProfileIconFramePart, which appends the part's suffix, and ProfileBanner picks a suffix
 * from the banner's type. Numbers go through the shared Format helper of Address, so padding and
 * culture follow the same rules as its other addresses.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

public static partial class ResourceLoadUtil
{
    // The profile cosmetics. Icon frames and Quorin frame backgrounds are numbered by their own id.
    public static partial class Address
    {
        public static string ProfileIcon(int imageId) => Format("UserProfileIcon/userprofileicon_{0:D8}", imageId);

        public static string ProfileIconFrame(int frameId, bool isSmall) => ProfileIconFramePart(frameId, isSmall, "_frame");

        public static string ProfileIconFrameBg(int frameId, bool isSmall) => ProfileIconFramePart(frameId, isSmall, "_bg");

        /// <summary>The mask comes in one size only.</summary>
        public static string ProfileIconMask(int frameId) => ProfileIconFramePart(frameId, false, "_mask");

        public static string ProfileBadge(int imageId) => Format("ProfileBadge/profilebadge_{0:D8}", imageId);

        /// <summary>A side banner picture is drawn for each side, a language one also for each display language.</summary>
        public static string ProfileBanner(int imageId, ProfileItemBannerType type, bool isLeftBanner, string languageKey)
        {
            // The side goes before the language, so image 12 of type LR_Langage, left side, key
            // "en" gives "ProfileBanner/profilebanner_00000012_l_en". Other types ignore both side
            // and language and end at the number.
            var side = isLeftBanner ? "_l" : "_r";
            var variant = type switch
            {
                ProfileItemBannerType.LR => side,
                ProfileItemBannerType.LR_Langage => side + "_" + languageKey,
                _ => "",
            };
            return Format("ProfileBanner/profilebanner_{0:D8}{1}", imageId, variant);
        }

        public static string ProfileBannerEffect(int effectType) => Format("ProfileBanner/profilebanner_effect_{0:D3}", effectType);

        public static string ProfileBg(int imageId) => Format("ProfileBG/profilebg_{0:D8}", imageId);

        public static string ProfileBgSmall(int imageId) => Format("ProfileBGSmall/profilebg_s_{0:D8}", imageId);

        public static string ProfileQuorinFrame(int imageId) => Format("ProfileQuorinFrame/profilequorinframe_{0:D8}", imageId);

        public static string ProfileQuorinFrameBg(int frameBgId) => Format("ProfileQuorinFrameBg/profilequorinframebg_{0:D8}", frameBgId);

        /// <summary>
        /// The number follows "profileicon" without an underscore and is padded to four digits,
        /// then comes the size mark, then the part: frame 7, small, "_frame" gives
        /// "ProfileIcons/profileicon0007_s_frame".
        /// </summary>
        private static string ProfileIconFramePart(int frameId, bool isSmall, string part) =>
            Format("ProfileIcons/profileicon{0:0000}{1}{2}", frameId, isSmall ? "_s" : "", part);
    }
}
