using System.Collections.Concurrent;

namespace Quorin.DevServer.Battle;

/// <summary>The hub calls each player has open, so that no player holds more than its bound of them.</summary>
internal sealed class OpenCalls(BattleServerOptions options)
{
    private readonly ConcurrentDictionary<long, int> _open = new();

    /// <summary>Counts a new call of the player; false, counting nothing, when the player already has its bound of them.</summary>
    public bool TryOpen(long userId)
    {
        while (true)
        {
            var open = _open.GetValueOrDefault(userId);
            if (open >= options.MaxCallsPerPlayer) return false;
            if (open == 0 ? _open.TryAdd(userId, 1) : _open.TryUpdate(userId, open + 1, open)) return true;
        }
    }

    public void Close(long userId)
    {
        while (true)
        {
            var open = _open.GetValueOrDefault(userId);
            if (open <= 1 ? _open.TryRemove(KeyValuePair.Create(userId, open)) : _open.TryUpdate(userId, open - 1, open)) return;
        }
    }
}
