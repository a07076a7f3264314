/*
 * Groups the addresses and the app id that the settings start with, nested privately so that code
 * outside SystemSettings reaches them only through the settings themselves.
 */
namespace Velloran.Quorin;

public static partial class SystemSettings
{
    /// <summary>
    /// The addresses this build starts with for its web server and outside sites, until the
    /// server's system configuration replaces them.
    /// </summary>
    private static class BuildConfiguration
    {
        /// <summary>
        /// Has no trailing slash, unlike most of the addresses below, so a path joined to it must
        /// bring its own.
        /// </summary>
        public const string WebServerUrl = "https://web.quorin.example";
        /// <summary>
        /// A template: both slots must be filled before use, and the closing slash lets a path
        /// follow directly.
        /// </summary>
        public const string DownloadUrlPrefix = "https://cdn.quorin.example/{0}/{1}/";
        public const string SupportUrl = "https://support.quorin.example/";
        public const string AppStoreUrl = "https://store.quorin.example/app/quorin";
        public const string OfficialSiteUrl = "https://www.quorin.example/";
        public const string SocialAccountUrl = "https://social.quorin.example/quorin";
        /// <summary>
        /// Ends in an open query value, so appended text must be URL-escaped.
        /// </summary>
        public const string SocialPostUrl = "https://social.quorin.example/intent/post?text=";
        public const string MarketUrl = "https://market.quorin.example/";
        public const string LiveStreamUrl = "https://live.quorin.example/";
        public const string BattleLogUrl = "https://battlelog.quorin.example/";
        public const string StreamingAppId = "00000000000000000000000000000000";

        public static string VideoUrl(string name) => "https://video.quorin.example/" + name;
    }
}
