using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One daily-sale slot that unlocks at an arena class; the tab shows it locked below that class.</summary>
public sealed class DairyShopCountModel
{
    private ProtoDairyShopCount? _protoDairyShopCount;

    public DairyShopCountModel()
    {
    }

    public DairyShopCountModel(ProtoDairyShopCount? data) => UpdateData(data);

    public ProtoDairyShopCount? ProtoDairyShopCount => _protoDairyShopCount;

    public int ArenaClassId => _protoDairyShopCount?.ArenaClassId ?? 0;

    public int Count => _protoDairyShopCount?.Count ?? 0;

    public void UpdateData(ProtoDairyShopCount? data)
    {
        if (data is not null) _protoDairyShopCount = data;
    }
}
