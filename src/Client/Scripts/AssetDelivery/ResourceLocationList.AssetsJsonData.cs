using System.Text.Json;
using VlPkg.DataManager;

namespace Velloran.Quorin.Addressable;

public sealed partial class ResourceLocationList
{
    /// <summary>
    /// The copy of the server's asset list kept under <see cref="LocalDataManager.ASSET_KEY.HASH"/>:
    /// its version, the texts of both list files, and whether the required bundles of that version
    /// have all been downloaded.
    /// </summary>
    public sealed class AssetsJsonData
    {
        private static readonly JsonSerializerOptions Options = new() { MaxDepth = 4 };

        /// <summary>The commit hash of the stored list.</summary>
        public string? Hash { get; set; }

        /// <summary>The whole text of "assets.json".</summary>
        public string? Json { get; set; }

        /// <summary>The whole text of "bundles.json".</summary>
        public string? BundlesJson { get; set; }

        /// <summary>True once every required bundle of this version is in the cache; a newly fetched list is stored with false.</summary>
        public bool IsOldAssetHash { get; set; }

        /// <summary>The stored record; none when nothing is stored, the value is not text or the text does not parse.</summary>
        public static AssetsJsonData? Load()
        {
            if (VlAppPrefs.GetData(LocalDataManager.ASSET_KEY.HASH, null) is not string text) return null;
            try
            {
                return JsonSerializer.Deserialize<AssetsJsonData>(text, Options);
            }
            catch (JsonException)
            {
                return null;
            }
        }

        /// <summary>Stores the record and writes its file at once.</summary>
        public void Save() => VlAppPrefs.SaveData(LocalDataManager.ASSET_KEY.HASH, JsonSerializer.Serialize(this, Options));
    }
}
