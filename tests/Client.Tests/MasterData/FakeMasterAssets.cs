using Quorin.Client.Tests.Assets;
using Quorin.Engine;

namespace Quorin.Client.Tests.MasterData;

/// <summary>Table assets by address, enciphered as the build ships them; a table without bytes fails to load.</summary>
internal sealed class FakeMasterAssets : FakeAssetSource
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public void Put(string tableName, byte[] plainBody) => Files["MasterData/" + tableName] = MasterRows.Encipher(plainBody);

    protected override bool Lists(string key, Type kind) => key.StartsWith("MasterData/", StringComparison.Ordinal);

    protected override object? AnswerOf(int request, string key, Type kind) => Files.TryGetValue(key, out var bytes) ? new TextAsset(key, bytes) : null;
}
