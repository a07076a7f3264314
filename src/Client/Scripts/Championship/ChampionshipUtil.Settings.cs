using Quorin.Engine;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// Which settings row fixes the levels of a championship, or of the deck being edited outside one.
public static partial class ChampionshipUtil
{
    public const int PreEditExtraSettingId = 99999999;
    public const int PreEditLimitedSettingId = 99999998;

    private static readonly Ambient<ChampionshipDeckType> PreEditDeckTypeSlot = new(static () => ChampionshipDeckType.None);

    /// <summary>The shared deck screen says which championship deck type it edits outside a championship.</summary>
    public static void ChangePreEditDeckType(ChampionshipDeckType deckType) => PreEditDeckTypeSlot.Value = deckType;

    public static int GetPreEditSettingsId() => PreEditDeckTypeSlot.Value switch
    {
        ChampionshipDeckType.Extra => PreEditExtraSettingId,
        ChampionshipDeckType.Limited => PreEditLimitedSettingId,
        _ => 0,
    };

    /// <summary>
    /// The settings row of the championship (its master row's settings id), or, below id 1, that of
    /// the deck being edited; none when there is no such row.
    /// </summary>
    public static ChampionshipSettingsMaster? GetSetting(int championshipId)
    {
        if (championshipId < 1)
        {
            var preEditId = GetPreEditSettingsId();
            return preEditId == 0 ? null : MasterDataManager.GetChampionshipSettingsMaster(preEditId);
        }
        return MasterDataManager.GetChampionshipMaster(championshipId) is { } championship
            ? MasterDataManager.GetChampionshipSettingsMaster(championship.ChampionshipSettingsId)
            : null;
    }
}
