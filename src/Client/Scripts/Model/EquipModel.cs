using Velloran.Quorin;

/// <summary>The three kinds of equipment a unit carries.</summary>
public enum EquipType
{
    Weapon = 0,
    Charm = 1,
    SkillCard = 2,
}

/// <summary>What every piece of equipment answers, whatever its kind: lock marks, burning, sorting and the equipped checks read it.</summary>
public interface EquipModel
{
    long UniqueId { get; }

    EquipType EquipType { get; }

    bool NFT { get; }

    bool Exhibited { get; }

    bool CanBeExhibited { get; }

    bool CanBeDisassembled { get; }

    Rarity Rarity { get; }

    bool IsLockFlg { get; }
}
