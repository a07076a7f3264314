using Quorin.Engine;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.MasterData;

/// <summary>
/// Table assets by address. Loads complete at once, or, while <see cref="Hold"/> is set, only when
/// the test completes them; requests, releases and the most loads in flight at once are recorded.
/// </summary>
internal sealed class FakeMasterAssets : IMasterAssetSource
{
    private readonly List<Handle> _pending = [];
    private int _inFlight;

    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    public int Released { get; private set; }

    public int MaxInFlight { get; private set; }

    public bool Hold { get; set; }

    public int Pending => _pending.Count;

    public void Put(string tableName, byte[] plainBody) => Files["MasterData/" + tableName] = MasterRows.Encipher(plainBody);

    public IMasterAssetHandle LoadTextAsset(string address)
    {
        Requests.Add(address);
        var handle = new Handle(this, address);
        _inFlight++;
        MaxInFlight = Math.Max(MaxInFlight, _inFlight);
        if (Hold)
        {
            _pending.Add(handle);
        }
        else
        {
            handle.Complete();
        }
        return handle;
    }

    /// <summary>Completes the oldest held load.</summary>
    public void CompleteNext()
    {
        var handle = _pending[0];
        _pending.RemoveAt(0);
        handle.Complete();
    }

    private sealed class Handle(FakeMasterAssets owner, string address) : IMasterAssetHandle
    {
        private readonly TaskCompletionSource<TextAsset> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<TextAsset> Task => _completion.Task;

        public void Release() => owner.Released++;

        public void Complete()
        {
            owner._inFlight--;
            if (owner.Files.TryGetValue(address, out var bytes))
            {
                _completion.SetResult(new TextAsset(address, bytes));
            }
            else
            {
                _completion.SetException(new KeyNotFoundException($"No asset at {address}."));
            }
        }
    }
}
