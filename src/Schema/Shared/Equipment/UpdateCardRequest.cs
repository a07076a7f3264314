/*
 * Names the card by id and nests the level-up details in a nullable LevelUpParam; LevelUp is its
 * single operation.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Raises a skill card's level.</summary>
[MessagePackObject]
public sealed class UpdateCardRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public long UserSkillCardId { get; set; }
    [Key(2)] public LevelUpParam? LvUpParam { get; set; }

    public enum RequestFlg
    {
        LevelUp = 1,
    }
}
