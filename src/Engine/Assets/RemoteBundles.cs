using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using Quorin.AssetBundles;

namespace Quorin.Engine.Assets;

/// <summary>
/// Brings remote bundles into the cache, each once however many loads and downloads ask for it at
/// the same time. What arrives is written to the version's partial file as it comes, so a download
/// cut off part-way goes on from where it stopped when the server honours a range, and starts again
/// when it does not; the bytes reach the cache only whole and matching the bundle's hash.
/// </summary>
internal static class RemoteBundles
{
    private const int ChunkBytes = 81920;

    private static readonly ConcurrentDictionary<string, Lazy<Task<byte[]>>> InFlight = new(StringComparer.Ordinal);

    /// <summary>The bundle's bytes: the cached copy when it is intact, else downloaded, checked and stored.</summary>
    /// <exception cref="InvalidDataException">The name or hash cannot name a cache folder, or the bytes are refused.</exception>
    /// <exception cref="AssetDownloadException">The download failed on the way.</exception>
    public static Task<byte[]> FetchAsync(string url, BundleOptions options)
    {
        var cache = AssetSystem.Cache;
        if (cache.PathOf(options.BundleName, options.Hash) is not { } path)
        {
            return Task.FromException<byte[]>(new InvalidDataException($"The bundle at {url} is refused: its name \"{options.BundleName}\" or hash \"{options.Hash}\" cannot name a cache folder."));
        }
        var fetch = InFlight.GetOrAdd(path, _ => new Lazy<Task<byte[]>>(() => Task.Run(() => FetchOnceAsync(cache, url, options))));
        fetch.Value.ContinueWith(_ => InFlight.TryRemove(KeyValuePair.Create(path, fetch)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return fetch.Value;
    }

    private static async Task<byte[]> FetchOnceAsync(BundleCache cache, string url, BundleOptions options)
    {
        if (cache.Read(options.BundleName, options.Hash) is { } cached) return cached;
        var partial = cache.PartialPathOf(options.BundleName, options.Hash)!;
        var bytes = await DownloadAsync(url, partial, options.BundleSize).ConfigureAwait(false);
        if (!ContentHash.Matches(options.Hash, ContentHash.Of(bytes)))
        {
            Discard(partial);
            throw new InvalidDataException($"The bundle {options.BundleName} downloaded from {url} does not match its hash {options.Hash}; it is not used.");
        }
        cache.Store(options.BundleName, options.Hash, bytes, options.ClearOtherCachedVersions);
        File.Delete(partial);
        return bytes;
    }

    /// <summary>The whole body, resumed from the partial file when it holds a part of it.</summary>
    private static async Task<byte[]> DownloadAsync(string url, string partial, long expectedSize)
    {
        var limit = expectedSize > 0 ? expectedSize : AssetSystem.MaxDownloadBytes;
        var have = File.Exists(partial) ? new FileInfo(partial).Length : 0;
        if (have > limit)
        {
            Discard(partial);
            have = 0;
        }
        if (have > 0 && have == expectedSize) return await File.ReadAllBytesAsync(partial).ConfigureAwait(false);

        using var request = new HttpRequestMessage(HttpMethod.Get, AssetSystem.InternalIdTransform is { } transform ? transform(url) : url);
        if (have > 0) request.Headers.Range = new RangeHeaderValue(have, null);
        HttpResponseMessage response;
        try
        {
            response = await AssetSystem.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        }
        catch (HttpRequestException error)
        {
            throw new AssetDownloadException(url, 0, $"The download of {url} got no answer: {error.Message}", error);
        }
        using (response)
        {
            if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable && have > 0)
            {
                // What was kept no longer fits the file on the server: the next try starts afresh.
                Discard(partial);
            }
            if (!response.IsSuccessStatusCode) throw new AssetDownloadException(url, (int)response.StatusCode);
            var resumed = have > 0 && response.StatusCode == HttpStatusCode.PartialContent;
            if (resumed && response.Content.Headers.ContentRange?.From != have)
            {
                Discard(partial);
                throw new AssetDownloadException(url, (int)response.StatusCode, $"The download of {url} was answered from another place than the {have} bytes kept; it starts again.", null);
            }
            var start = resumed ? have : 0;
            if (start + response.Content.Headers.ContentLength > limit) throw TooLarge(url, limit, partial);
            var written = await ReceiveAsync(url, response, partial, start, limit).ConfigureAwait(false);
            if (expectedSize > 0 && written < expectedSize)
            {
                throw new AssetDownloadException(url, (int)response.StatusCode, $"The download of {url} ended after {written} of its {expectedSize} bytes.", null);
            }
        }
        return await File.ReadAllBytesAsync(partial).ConfigureAwait(false);
    }

    /// <summary>Writes the body after the first <paramref name="start"/> bytes of the partial file; the length it has then.</summary>
    private static async Task<long> ReceiveAsync(string url, HttpResponseMessage response, string partial, long start, long limit)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(partial)!);
        await using var file = new FileStream(partial, start > 0 ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.None, ChunkBytes, useAsync: true);
        var written = start;
        try
        {
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            var chunk = new byte[ChunkBytes];
            int read;
            while ((read = await body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
            {
                if (written + read > limit)
                {
                    await file.DisposeAsync().ConfigureAwait(false);
                    throw TooLarge(url, limit, partial);
                }
                await file.WriteAsync(chunk.AsMemory(0, read)).ConfigureAwait(false);
                written += read;
            }
        }
        catch (Exception error) when (error is IOException or HttpRequestException && error is not InvalidDataException)
        {
            // What arrived stays in the partial file for the next try to go on from.
            await file.FlushAsync().ConfigureAwait(false);
            throw new AssetDownloadException(url, (int)response.StatusCode, $"The download of {url} broke off after {written} bytes: {error.Message}", error);
        }
        return written;
    }

    /// <summary>Deletes the partial file, and its version and bundle folders when nothing else is in them.</summary>
    private static void Discard(string partial)
    {
        File.Delete(partial);
        var folder = Path.GetDirectoryName(partial);
        for (var level = 0; level < 2 && folder is not null && Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any(); level++)
        {
            Directory.Delete(folder);
            folder = Path.GetDirectoryName(folder);
        }
    }

    private static InvalidDataException TooLarge(string url, long limit, string partial)
    {
        Discard(partial);
        return new InvalidDataException($"The bundle at {url} is larger than the {limit} bytes it may have.");
    }
}
