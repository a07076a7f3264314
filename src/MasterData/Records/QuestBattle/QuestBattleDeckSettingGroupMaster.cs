/*
 * Describes a computer player in one immutable row, which MessagePack handles through the
 * formatter named in the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The computer player of a quest stage.</summary>
[MessagePackFormatter(typeof(QuestBattleDeckSettingGroupMasterFormatter))]
public sealed class QuestBattleDeckSettingGroupMaster : IQuestBattleDeckSettingGroupMaster
{
    public QuestBattleDeckSettingGroupMaster(
        int questBattleDeckSettingGroupId,
        int deckGroupId,
        string? nameJp,
        string? nameEn,
        int profileIconId,
        int bgId,
        string? bgmName)
    {
        QuestBattleDeckSettingGroupId = questBattleDeckSettingGroupId;
        DeckGroupId = deckGroupId;
        NameJp = nameJp;
        NameEn = nameEn;
        ProfileIconId = profileIconId;
        BgId = bgId;
        BgmName = bgmName;
    }

    public int QuestBattleDeckSettingGroupId { get; }

    /// <summary>
    /// A key separate from the row's own id; QuestBattleDeckUnitSettingMaster carries a key of the
    /// same name for the units of a team.
    /// </summary>
    public int DeckGroupId { get; }

    public string? NameJp { get; }

    /// <summary>
    /// Nullable independently of NameJp, and neither name is filled in from the other.
    /// </summary>
    public string? NameEn { get; }

    public int ProfileIconId { get; }

    public int BgId { get; }

    public string? BgmName { get; }
}
