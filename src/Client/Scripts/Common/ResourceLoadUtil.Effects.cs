using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

public static partial class ResourceLoadUtil
{
    /// <summary>An effect file at an address, read into its template; nothing (but a logged error for a file that does not read) when it fails.</summary>
    public static void LoadEffect(AssetLoader loader, string address, Action<EffectTemplate> onLoaded) =>
        loader.Load<TextAsset>(address, (loaded, text) =>
        {
            if (loaded && text is not null && ReadEffect(address, text) is { } template) onLoaded(template);
        });

    /// <summary>An effect file read into its template, its root named after the address's last part; none, logged, for a file that does not read.</summary>
    public static EffectTemplate? ReadEffect(string address, TextAsset text)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return EffectTemplate.Parse(address[(address.LastIndexOf('/') + 1)..], text.Bytes);
        }
        catch (FormatException error)
        {
            Debug.LogError("The effect " + address + " could not be read: " + error.Message);
            return null;
        }
    }

    public static partial class Address
    {
        /// <summary>The sparkles over a won battle's result.</summary>
        public const string ResultWinEffect = "ResultEffects/ef_ui_win02";

        /// <summary>The sparks of a chest opening in the home screen's corner.</summary>
        public const string HomeTreasureOpenEffect = "HomeTreasureEffects/ef_home_treasure_open";
    }
}
