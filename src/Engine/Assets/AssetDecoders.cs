using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine.Audio;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Engine.Assets;

/// <summary>Turns a bundle entry of a kind into the asset it is loaded as.</summary>
public delegate object AssetDecoder(BundleEntry entry, LoadedBundle bundle);

/// <summary>
/// How each kind of bundle entry is read, and as what. The engine reads its own kinds; its kits
/// register theirs (timelines, skeletons, effects) with <see cref="Register{T}"/>.
/// </summary>
public static class AssetDecoders
{
    private static readonly Lock Gate = new();
    private static readonly List<(string Kind, Type Output, AssetDecoder Decode)> Decoders = [];

    static AssetDecoders()
    {
        Register(AssetKinds.Texture, static (entry, _) =>
            PngDecoder.Decode(entry.Data.ToArray(), NameOf(entry)) ?? throw new InvalidDataException($"The texture \"{entry.Name}\" is not a PNG this engine reads."));
        Register(AssetKinds.Texture, static (entry, bundle) => new Sprite(bundle.Load<Texture2D>(entry.Name), name: NameOf(entry)));
        Register(AssetKinds.Audio, static (entry, _) => AudioClip.Decode(NameOf(entry), entry.Data.ToArray()));
        Register(AssetKinds.Text, static (entry, _) => new TextAsset(NameOf(entry), entry.Data.ToArray()));
        Register(AssetKinds.Binary, static (entry, _) => new TextAsset(NameOf(entry), entry.Data.ToArray()));
        Register<IFontFace>(AssetKinds.Font, static (entry, _) => RaylibFontFace.FromBytes(NameOf(entry), entry.Data.Span));
        Register(AssetKinds.Template, static (entry, bundle) => TemplateLayout.Parse(NameOf(entry), Encoding.UTF8.GetString(entry.Data.Span), bundle));
    }

    /// <summary>Adds a way to read entries of <paramref name="kind"/> as <typeparamref name="T"/>; the first registered for a kind is its default.</summary>
    public static void Register<T>(string kind, Func<BundleEntry, LoadedBundle, T> decode) where T : class
    {
        if (!BundleFormat.IsValidKind(kind)) throw new ArgumentException($"\"{kind}\" is not a kind name.", nameof(kind));
        ArgumentNullException.ThrowIfNull(decode);
        AssetTypes.Register<T>();
        lock (Gate) Decoders.Add((kind, typeof(T), (entry, bundle) => decode(entry, bundle)));
    }

    /// <summary>An asset's name: its entry's last path part without the extension ("Bgm/bgm_001.ogg" is "bgm_001").</summary>
    public static string NameOf(BundleEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var file = entry.Name[(entry.Name.LastIndexOf('/') + 1)..];
        var dot = file.IndexOf('.', StringComparison.Ordinal);
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>The decoder of <paramref name="kind"/> whose asset is a <paramref name="output"/>; any of the kind's for <see cref="object"/>.</summary>
    public static AssetDecoder? Find(string kind, Type output)
    {
        lock (Gate)
        {
            foreach (var (decoderKind, decoderOutput, decode) in Decoders)
            {
                if (decoderKind == kind && (output == typeof(object) || output.IsAssignableFrom(decoderOutput))) return decode;
            }
        }
        return null;
    }
}
