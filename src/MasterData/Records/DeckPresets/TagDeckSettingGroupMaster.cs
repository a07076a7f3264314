/*
 * Holds the computer player's names and icon, and the background, music and sound of a tag battle
 * preset, as an immutable row. The units are not listed here; DeckGroupId is the id that
 * TagDeckUnitSettingMaster rows carry as well. It matches DeckSettingGroupMaster except that it
 * has no ArenaCpuLimitedMatchingDateId.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A computer deck preset for a tag battle.</summary>
[MessagePackFormatter(typeof(TagDeckSettingGroupMasterFormatter))]
public sealed class TagDeckSettingGroupMaster : ITagDeckSettingGroupMaster
{
    public TagDeckSettingGroupMaster(
        int tagDeckSettingGroupId,
        int deckGroupId,
        int arenaClassId,
        string? nameJp,
        string? nameEn,
        int profileIconId,
        int bgId,
        string? bgmName,
        float bgmSuddenDeathPitch,
        string? seSuddenDeathName)
    {
        TagDeckSettingGroupId = tagDeckSettingGroupId;
        DeckGroupId = deckGroupId;
        ArenaClassId = arenaClassId;
        NameJp = nameJp;
        NameEn = nameEn;
        ProfileIconId = profileIconId;
        BgId = bgId;
        BgmName = bgmName;
        BgmSuddenDeathPitch = bgmSuddenDeathPitch;
        SeSuddenDeathName = seSuddenDeathName;
    }

    public int TagDeckSettingGroupId { get; }

    /// <summary>
    /// Distinct from TagDeckSettingGroupId, the row's own key, so do not use one for the other.
    /// </summary>
    public int DeckGroupId { get; }

    public int ArenaClassId { get; }

    public string? NameJp { get; }

    public string? NameEn { get; }

    public int ProfileIconId { get; }

    public int BgId { get; }

    public string? BgmName { get; }

    public float BgmSuddenDeathPitch { get; }

    public string? SeSuddenDeathName { get; }
}
