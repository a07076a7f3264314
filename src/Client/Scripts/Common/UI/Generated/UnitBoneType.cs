namespace Quorin.Generated.Enum;

/// <summary>The bones of a unit's skeleton that the game addresses by name.</summary>
public enum UnitBoneType
{
    Master = 1,
    Master01Front = 2,
    Idle02Chara = 3,
    Bone2 = 4,
    BodyUp = 5,
}
