using System.Globalization;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The pieces of a box opening that the presentation ids name: the box stage "NftBoxOpen/nftbox_open_" (0: the
/// box waits for a touch before background 1), the reward grid "NftBoxReward/nftbox_reward_" (0) and the surprise
/// "NftBoxSurprise/nftbox_surprise_" (1: the gold stays, asking for a touch, and the tiers change behind a white-out) and the chance mode
/// "NftBoxChanceMode/nftbox_chance_mode_" (1), each with eight digits; and the collaboration's pieces: its box (open 1)
/// and its grid (reward 1), both standing the collaboration's mascot, its chance mode with the featured card (chance
/// mode 2) and the short second chance mode (3).
/// </summary>
public static class NftBoxDirections
{
    public const string Bundle = "nftboxopen";

    public static void Build(ArtSet art)
    {
        Add(art, "NftBoxOpen/nftbox_open_{0:D8}", 0, new { type = "NftBoxOpen", receiveSeconds = 0.8f, openSeconds = 0.6f, touchWait = 1f, se = "se_006", background = 1 });
        Add(art, "NftBoxReward/nftbox_reward_{0:D8}", 0, new { type = "NftBoxReward" });
        Add(art, "NftBoxSurprise/nftbox_surprise_{0:D8}", 1, new { type = "NftBoxSurprise", seconds = 1.2f, touchWait = 1f, whiteOut = 1f, openTrigger = 0f });
        Add(art, "NftBoxChanceMode/nftbox_chance_mode_{0:D8}", 1, new { type = "NftBoxChanceMode", seconds = 3f, se = "se_006", bgm = "" });
        Add(art, "NftBoxOpen/nftbox_open_{0:D8}", 1, new { type = "NftBoxOpen_Taleron", receiveSeconds = 0.8f, openSeconds = 0.6f, touchWait = 1f, se = "se_006", skeleton = CollaborationFigure.Skeleton });
        Add(art, "NftBoxReward/nftbox_reward_{0:D8}", 1, new { type = "NftBoxReward_Taleron", skeleton = CollaborationFigure.Skeleton });
        Add(art, "NftBoxChanceMode/nftbox_chance_mode_{0:D8}", 2, new { type = "NftBoxChanceMode_Taleron", seconds = 4f, se = "se_006", bgm = "" });
        Add(art, "NftBoxChanceMode/nftbox_chance_mode_{0:D8}", 3, new { type = "NftBoxChanceMode", seconds = 2f, se = "", bgm = "" });
    }

    private static void Add(ArtSet art, string pattern, int id, object component)
    {
        var address = string.Format(CultureInfo.InvariantCulture, pattern, id);
        var template = new
        {
            root = new
            {
                name = address[(address.IndexOf('/', StringComparison.Ordinal) + 1)..],
                rect = new { anchorMin = new[] { 0, 0 }, anchorMax = new[] { 1, 1 }, size = new[] { 0, 0 } },
                components = new[] { component },
            },
        };
        art.Add(Bundle, address + ".template.json", AssetKinds.Template, JsonText.Write(template), address);
    }
}
