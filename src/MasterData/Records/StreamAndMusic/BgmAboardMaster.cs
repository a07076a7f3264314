using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Music replaced for players outside Japan.</summary>
[MessagePackFormatter(typeof(BgmAboardMasterFormatter))]
public sealed class BgmAboardMaster : IBgmAboardMaster
{
    public BgmAboardMaster(
        int bgmAboardId,
        string? bgmName,
        string? aboardBgmName)
    {
        BgmAboardId = bgmAboardId;
        BgmName = bgmName;
        AboardBgmName = aboardBgmName;
    }

    public int BgmAboardId { get; }

    public string? BgmName { get; }

    /// <summary>Music played instead of BgmName for players outside Japan.</summary>
    public string? AboardBgmName { get; }
}
