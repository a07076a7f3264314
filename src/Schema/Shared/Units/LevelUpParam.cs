using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A step of growth, with its materials and chosen cost.</summary>
[MessagePackObject]
public sealed class LevelUpParam : IRequest
{
    [Key(0)] public short BeforeLevel { get; set; }
    [Key(1)] public short AfterLevel { get; set; }
    [Key(2)] public ProtoMaterialData?[]? MaterialList { get; set; }
    [Key(3)] public ProtoReqPrizeCategoryData? UseCostData { get; set; }
}
