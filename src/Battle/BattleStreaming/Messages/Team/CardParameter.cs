using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A skill card at a level.</summary>
[MessagePackObject]
public sealed class CardParameter
{
    /// <summary>The skill card id.</summary>
    [Key(0)]
    public int CardId;

    /// <summary>Its level.</summary>
    [Key(1)]
    public int Lv;

    [SerializationConstructor]
    public CardParameter()
    {
    }

    public CardParameter(int cardId, int lv)
    {
        CardId = cardId;
        Lv = lv;
    }
}
