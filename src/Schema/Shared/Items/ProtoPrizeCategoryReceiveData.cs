using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The prizes granted at login, with the texts of the modal that announces them.</summary>
[MessagePackObject]
public sealed class ProtoPrizeCategoryReceiveData
{
    [Key(0)] public string? TitleSearchKey { get; set; }
    [Key(1)] public string? SubTitleSearchKey { get; set; }
    [Key(2)] public ProtoPrizeCategoryData?[]? PrizeCategoryList { get; set; }
}
