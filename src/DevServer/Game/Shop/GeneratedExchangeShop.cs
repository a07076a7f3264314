using Quorin.DevServer.Content;

namespace Quorin.DevServer.Game.Shop;

/// <summary>
/// A developer switch: while <see cref="Offers"/> is above 0 the exchange shop answers and exchanges
/// one category of that many made-up offers in place of the content's. It may be changed while the
/// server runs; the players' records of offers taken are kept by offer id either way.
/// </summary>
public sealed class GeneratedExchangeShop
{
    private readonly Lock _lock = new();
    private int _offers;
    private SampleExchangeShop? _made;

    public int Offers
    {
        get
        {
            lock (_lock) return _offers;
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            lock (_lock)
            {
                if (value == _offers) return;
                _offers = value;
                _made = null;
            }
        }
    }

    /// <summary>The made-up shop while the switch is on, else <paramref name="content"/>.</summary>
    internal SampleExchangeShop Or(SampleExchangeShop content)
    {
        lock (_lock)
        {
            if (_offers == 0) return content;
            return _made ??= SampleExchangeShop.Generated(_offers);
        }
    }
}
