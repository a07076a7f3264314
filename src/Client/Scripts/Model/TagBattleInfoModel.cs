using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The last tag battle schedule answer.</summary>
public sealed class TagBattleInfoModel
{
    public ProtoGetTagBattleInfo? GetTagBattleInfo { get; set; }

    /// <summary>Replaces the held record, also with none.</summary>
    public void UpdateProtoGetTagBattleInfo(ProtoGetTagBattleInfo? record) => GetTagBattleInfo = record;
}
