using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.UISystem;

/// <summary>Message texts for the length of a test, in the message dictionary: the keys given have these texts in every language.</summary>
public sealed class MessageTextScope : IDisposable
{
    private readonly KeyValuePair<string, MessageMaster>[] _previous = [.. MessageDictionary.MessageLookup];

    public MessageTextScope(IReadOnlyDictionary<string, string> texts)
    {
        MessageDictionary.MessageLookup.Clear();
        var id = 1;
        foreach (var (key, text) in texts) MessageDictionary.MessageLookup[key] = new MessageMaster(id++, key, text, text, text, text, text, text);
    }

    public void Dispose()
    {
        MessageDictionary.MessageLookup.Clear();
        foreach (var (key, row) in _previous) MessageDictionary.MessageLookup[key] = row;
    }
}
