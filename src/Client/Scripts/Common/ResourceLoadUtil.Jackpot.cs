/*
 * Turns a jackpot direction id into the address of its result template and starts the load through
 * LoadAsync, which attaches the optional callback.
 */
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

public static partial class ResourceLoadUtil
{
    /// <summary>
    /// D3 pads but never cuts: direction 12 ends in 012, direction 1000 in 1000.
    /// </summary>
    public static AssetLoadHandle<Template> LoadJackpotResult(AssetLoader loader, int directionId, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.JackpotResult(directionId), result);

    public static partial class Address
    {
        /// <summary>A jackpot direction: "JackpotPrefab/Jackpot_Result_001" for direction 1.</summary>
        public static string JackpotResult(int directionId) => string.Format(CultureInfo.InvariantCulture, "JackpotPrefab/Jackpot_Result_{0:D3}", directionId);
    }
}
