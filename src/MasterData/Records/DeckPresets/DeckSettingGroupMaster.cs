using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A computer deck preset for a solo battle: the computer player and the battle's look and music.</summary>
[MessagePackFormatter(typeof(DeckSettingGroupMasterFormatter))]
public sealed class DeckSettingGroupMaster : IDeckSettingGroupMaster
{
    public DeckSettingGroupMaster(
        int deckSettingGroupId,
        int deckGroupId,
        int arenaClassId,
        string? nameJp,
        string? nameEn,
        int profileIconId,
        int bgId,
        string? bgmName,
        float bgmSuddenDeathPitch,
        string? seSuddenDeathName,
        int arenaCpuLimitedMatchingDateId)
    {
        DeckSettingGroupId = deckSettingGroupId;
        DeckGroupId = deckGroupId;
        ArenaClassId = arenaClassId;
        NameJp = nameJp;
        NameEn = nameEn;
        ProfileIconId = profileIconId;
        BgId = bgId;
        BgmName = bgmName;
        BgmSuddenDeathPitch = bgmSuddenDeathPitch;
        SeSuddenDeathName = seSuddenDeathName;
        ArenaCpuLimitedMatchingDateId = arenaCpuLimitedMatchingDateId;
    }

    public int DeckSettingGroupId { get; }

    public int DeckGroupId { get; }

    public int ArenaClassId { get; }

    public string? NameJp { get; }

    public string? NameEn { get; }

    public int ProfileIconId { get; }

    public int BgId { get; }

    public string? BgmName { get; }

    public float BgmSuddenDeathPitch { get; }

    public string? SeSuddenDeathName { get; }

    /// <summary>0: in an arena battle the computer player wears a cosmetic preset of the player's class.</summary>
    public int ArenaCpuLimitedMatchingDateId { get; }
}
