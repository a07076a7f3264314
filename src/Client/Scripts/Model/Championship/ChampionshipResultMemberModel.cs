using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The unit shown for a row of a final result; without a record every id is 0.</summary>
public sealed class ChampionshipResultMemberModel
{
    private ProtoChampionshipResultMemberData? _protoChampionshipResultMember;

    public ChampionshipResultMemberModel(ProtoChampionshipResultMemberData? record) => _protoChampionshipResultMember = record;

    public int UnitId => _protoChampionshipResultMember?.UnitId ?? 0;

    public int WeaponId => _protoChampionshipResultMember?.WeaponId ?? 0;

    public int SpecialCardId => _protoChampionshipResultMember?.SpecialCardId ?? 0;

    public int[] CharmIds => _protoChampionshipResultMember?.CharmIds ?? [];

    public ProtoUserNftBodyPartsData? BodyPartsData => _protoChampionshipResultMember?.BodyPartsData;

    /// <summary>The asset names of the row's unit figure, a rental unit's (<paramref name="isExtra"/>) drawn without its master row; no parts without a record.</summary>
    public string?[]? GetBodyPartIDs(bool isExtra) => _protoChampionshipResultMember is { } record
        ? ResourceLoadUtil.GetBodyPartIDs(record.BodyPartsData, record.UnitId, record.WeaponId, record.SpecialCardId, isExtra)
        : ResourceLoadUtil.GetBodyPartIDs(null, 0, 0, 0);

    public void UpdateData(ProtoChampionshipResultMemberData? record) => _protoChampionshipResultMember = record;

    public void Reset() => _protoChampionshipResultMember = null;
}
