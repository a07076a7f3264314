using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>A component that stands for one exchange shop category; nothing in the game gives it one.</summary>
public sealed class ExchangeShopModel : Behaviour
{
    private ExchangeViewCategoryInfo? _exchangeViewItem;

    /// <summary>The category, as a template would set it.</summary>
    public ExchangeViewCategoryInfo? ExchangeViewItem
    {
        get => _exchangeViewItem;
        set => _exchangeViewItem = value;
    }

    public bool IsEmpty => _exchangeViewItem is null;
}
