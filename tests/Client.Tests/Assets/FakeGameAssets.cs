namespace Quorin.Client.Tests.Assets;

/// <summary>
/// Assets by address. Every load reaches the fake and answers, in the engine's next pump, with the
/// asset the address has when it is completed; a lookup of an address's locations finds one location (with one bundle, unless
/// <see cref="Bundles"/> says otherwise) when it has an asset or is in <see cref="Bundles"/>, none otherwise.
/// </summary>
internal sealed class FakeGameAssets : FakeAssetSource
{
    public Dictionary<string, object> Assets { get; } = new(StringComparer.Ordinal);

    /// <summary>The number of bundles an address's location depends on.</summary>
    public Dictionary<string, int> Bundles { get; } = new(StringComparer.Ordinal);

    protected override bool Lists(string key, Type kind) => kind != typeof(object) || Assets.ContainsKey(key) || Bundles.ContainsKey(key);

    protected override object? AnswerOf(int request, string key, Type kind) => Assets.GetValueOrDefault(key) is { } asset && kind.IsInstanceOfType(asset) ? asset : null;

    protected override int BundlesOf(string key) => Bundles.GetValueOrDefault(key, 1);

    protected override bool AnswersInNextPump => true;
}
