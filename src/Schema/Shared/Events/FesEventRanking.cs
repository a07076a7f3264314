using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The festival group whose guild ranking the guild request asks for.</summary>
[MessagePackObject]
public sealed class FesEventRanking
{
    [Key(0)] public int FesEventGroupId { get; set; }
}
