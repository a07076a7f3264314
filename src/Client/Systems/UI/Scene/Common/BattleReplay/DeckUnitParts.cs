namespace Velloran.Quorin.UISystem;

/// <summary>A skill card of a recorded unit.</summary>
public sealed record DeckSkillCardModel(int SkillCardId, int Level);

/// <summary>The weapon of a recorded unit.</summary>
public sealed record DeckWeaponModel(int WeaponId);

/// <summary>A charm of a recorded unit's charm slot.</summary>
public sealed record DeckCharmModel(int CharmId);
