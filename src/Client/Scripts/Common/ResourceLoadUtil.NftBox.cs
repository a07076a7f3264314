/*
 * Loads four kinds of box view template, each from its own address folder. Each loader builds its
 * address from the id with the matching Address method and hands it to LoadAsync, so the caller
 * gets the handle at once and the callback later.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

// The views of a box opening, loaded by the presentation ids of the server's settings.
public static partial class ResourceLoadUtil
{
    public static AssetLoadHandle<Template> LoadNftBoxOpen(AssetLoader loader, int id, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.NftBoxOpen(id), result);

    public static AssetLoadHandle<Template> LoadNftBoxReward(AssetLoader loader, int id, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.NftBoxReward(id), result);

    public static AssetLoadHandle<Template> LoadNftBoxSurprise(AssetLoader loader, int id, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.NftBoxSurprise(id), result);

    public static AssetLoadHandle<Template> LoadNftBoxChanceMode(AssetLoader loader, int id, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.NftBoxChanceMode(id), result);

    public static partial class Address
    {
        /// <summary>
        /// D8 pads the id with zeros to eight digits, so id 12 gives
        /// NftBoxOpen/nftbox_open_00000012. The file names of the assets must carry the same
        /// padding, or the key matches nothing.
        /// </summary>
        public static string NftBoxOpen(int id) => Format("NftBoxOpen/nftbox_open_{0:D8}", id);

        public static string NftBoxReward(int id) => Format("NftBoxReward/nftbox_reward_{0:D8}", id);

        public static string NftBoxSurprise(int id) => Format("NftBoxSurprise/nftbox_surprise_{0:D8}", id);

        public static string NftBoxChanceMode(int id) => Format("NftBoxChanceMode/nftbox_chance_mode_{0:D8}", id);
    }
}
