namespace Quorin;

/// <summary>The bones an effect part of a unit may follow; authored beside the bone's name, which is what counts.</summary>
public enum UnitBoneType
{
    Master = 1,
    Master01Front = 2,
    Idle02Chara = 3,
    Bone2 = 4,
    BodyUp = 5,
}
