namespace Velloran.Quorin;

public static partial class EquipModelUtil
{
    /// <summary>A passive that equipment of one rarity of its line gives, locked above the rarity of the item shown.</summary>
    public sealed class PassiveByRarity
    {
        /// <summary>The passive; 0 for none.</summary>
        public int PassiveId { get; set; }

        /// <summary>The passive's level; 0 for an entry shown without one.</summary>
        public int Lv { get; set; }

        public Rarity Rarity { get; set; }

        public bool Lock { get; set; }

        public string? GetName() => null;

        public string? GetDescription() => null;
    }
}
