using Quorin.AssetBundles;
using Velloran.Quorin.Addressable;

namespace Quorin.DevServer.Content;

/// <summary>
/// What the server keeps of its content for its next start, in its data folder: the location lists parsed, and
/// each bundle file that matched its listed hash, by that hash and the file's stamp (<see cref="FileStamps"/>). A
/// later start over list files of the same stamps reads the kept parse instead of the lists' text, and hashes
/// only the bundles whose listed hash or file stamp is not the one kept.
/// </summary>
internal sealed record KeptContent(AssetLocationDataList Assets, RemoteBundleLocationDataList Bundles, IReadOnlyDictionary<string, KeptContent.Match> Matched)
{
    public const string FileName = "kept-content";

    private const string Title = "the content's location lists by length and last write";
    private const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>A bundle file found to match its listed hash, with the file's stamp then.</summary>
    public sealed record Match(string Hash, string Stamp);

    /// <summary>The key of the list files at <paramref name="now"/>; none when a file was written too lately to be told apart by its stamp.</summary>
    public static byte[]? Key(string assetsPath, string bundlesPath, DateTime now) => FileStamps.Key(Title, [assetsPath, bundlesPath], now);

    /// <summary>What the folder keeps for the key; none when it keeps nothing whole for it.</summary>
    public static KeptContent? Read(string folder, byte[] key) =>
        KeptFile.TryDecode(KeptFile.Read(Path.Combine(folder, FileName), key, MaxBytes), reader =>
        {
            var (assets, bundles) = LocationListBinary.Read(reader);
            var matched = new Dictionary<string, Match>(StringComparer.Ordinal);
            for (var count = KeptFile.ReadCount(reader, leastBytes: 3); count > 0; count--) matched[reader.ReadString()] = new Match(reader.ReadString(), reader.ReadString());
            return new KeptContent(assets, bundles, matched);
        }, out var kept) ? kept : null;

    /// <summary>Keeps this in the folder for the key; a folder that cannot be written only costs the next start the whole read.</summary>
    public void Write(string folder, byte[] key)
    {
        var payload = KeptFile.Encode(writer =>
        {
            LocationListBinary.Write(writer, Assets, Bundles);
            writer.Write(Matched.Count);
            foreach (var (bundle, match) in Matched)
            {
                writer.Write(bundle);
                writer.Write(match.Hash);
                writer.Write(match.Stamp);
            }
        });
        try
        {
            Directory.CreateDirectory(folder);
            KeptFile.Write(Path.Combine(folder, FileName), key, payload);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The content is read whole again next time.
        }
    }
}
