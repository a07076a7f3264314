namespace Velloran.Quorin.MasterData;

/// <summary>What a championship equipment row is (the equipment base row's <c>Type</c>).</summary>
public enum ChampionshipEquipType
{
    Weapon = 1,
    Charm = 2,
    Skill = 3,
}
