using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A prize by category.</summary>
    [MessagePackObject]
    public sealed class ProtoPrizeCategoryData
    {
        /// <summary>The category.</summary>
        [Key(0)]
        public int Category;

        /// <summary>The id within the category.</summary>
        [Key(1)]
        public int Value;

        /// <summary>The count.</summary>
        [Key(2)]
        public int Num;

        /// <summary>An extra value.</summary>
        [Key(3)]
        public int ExValue;
    }
}
