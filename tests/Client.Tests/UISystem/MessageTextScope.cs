using Velloran.Quorin;

namespace Quorin.Client.Tests.UISystem;

/// <summary>Message texts for the length of a test: the keys given have these texts, any other key shows as itself.</summary>
public sealed class MessageTextScope : IDisposable
{
    private readonly Func<string, string> _previous = MessageKeyText.Lookup;

    public MessageTextScope(IReadOnlyDictionary<string, string> texts) =>
        MessageKeyText.Lookup = key => texts.TryGetValue(key, out var text) ? text : key;

    public void Dispose() => MessageKeyText.Lookup = _previous;
}
