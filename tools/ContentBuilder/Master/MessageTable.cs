using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Master;

/// <summary>
/// The texts of the message table in English and Japanese, and for some keys in simplified and
/// traditional Chinese, in the order they were first given; an empty column makes those players read
/// the English text. A key given twice must carry the same texts both times.
/// </summary>
public sealed class MessageTable
{
    private readonly List<(string Key, string En, string Jp, string Ch, string Tw)> _messages = [];
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    public int Count => _messages.Count;

    public IEnumerable<string> Keys => _messages.Select(m => m.Key);

    public void Add(string key, string en, string jp, string source, string ch = "", string tw = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (en.Length == 0 || jp.Length == 0) throw new InvalidDataException($"{source}: the message {key} lacks its English or Japanese text.");
        if (_index.TryGetValue(key, out var at))
        {
            if (_messages[at] != (key, en, jp, ch, tw)) throw new InvalidDataException($"{source}: the message {key} is given again with other texts.");
            return;
        }
        _index[key] = _messages.Count;
        _messages.Add((key, en, jp, ch, tw));
    }

    /// <summary>Message ids count from 1 in the order the keys were first given.</summary>
    public void AddTo(MasterTableSet tables)
    {
        for (var i = 0; i < _messages.Count; i++)
        {
            var (key, en, jp, ch, tw) = _messages[i];
            tables.Add(new MessageMaster(i + 1, key, jp, en, "", "", ch, tw));
        }
    }
}
