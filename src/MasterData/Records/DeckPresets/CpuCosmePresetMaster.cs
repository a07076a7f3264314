/*
 * Holds one cosmetic set for a computer player as an immutable row, tied to an arena class by
 * ArenaClassId. The constructor copies ten numbers into get-only properties. ICpuCosmePresetMaster
 * exposes only the key, so code that needs the class or the cosmetics must hold the concrete type.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A set of profile cosmetics a computer player may wear in an arena class.</summary>
[MessagePackFormatter(typeof(CpuCosmePresetMasterFormatter))]
public sealed class CpuCosmePresetMaster : ICpuCosmePresetMaster
{
    public CpuCosmePresetMaster(
        int cpuCosmePresetId,
        int arenaClassId,
        int profileIconId,
        int profileBgId,
        int profileBannerId,
        int profileQuorinFrameId,
        int profileQuorinFrameBgId,
        int profileBadgeId1,
        int profileBadgeId2,
        int profileBadgeId3)
    {
        CpuCosmePresetId = cpuCosmePresetId;
        ArenaClassId = arenaClassId;
        ProfileIconId = profileIconId;
        ProfileBgId = profileBgId;
        ProfileBannerId = profileBannerId;
        ProfileQuorinFrameId = profileQuorinFrameId;
        ProfileQuorinFrameBgId = profileQuorinFrameBgId;
        ProfileBadgeId1 = profileBadgeId1;
        ProfileBadgeId2 = profileBadgeId2;
        ProfileBadgeId3 = profileBadgeId3;
    }

    public int CpuCosmePresetId { get; }

    public int ArenaClassId { get; }

    public int ProfileIconId { get; }

    public int ProfileBgId { get; }

    public int ProfileBannerId { get; }

    public int ProfileQuorinFrameId { get; }

    public int ProfileQuorinFrameBgId { get; }

    /// <summary>
    /// The three badges are separate properties, not a list, so a reader has to take each one by
    /// name.
    /// </summary>
    public int ProfileBadgeId1 { get; }

    public int ProfileBadgeId2 { get; }

    public int ProfileBadgeId3 { get; }
}
