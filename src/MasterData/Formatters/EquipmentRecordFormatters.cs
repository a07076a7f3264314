/*
 * Ties each equipment record to the inherited map encoding; the subclasses hold no state and add
 * no behaviour of their own.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the equipment records, named after their records.

public sealed class BurnMasterFormatter : MasterRecordFormatter<BurnMaster>;

public sealed class CharmMasterFormatter : MasterRecordFormatter<CharmMaster>;

public sealed class CharmSetMasterFormatter : MasterRecordFormatter<CharmSetMaster>;

public sealed class EquipmentGrowthMasterFormatter : MasterRecordFormatter<EquipmentGrowthMaster>;

public sealed class NftArtMasterFormatter : MasterRecordFormatter<NftArtMaster>;

public sealed class WeaponFixPassiveMasterFormatter : MasterRecordFormatter<WeaponFixPassiveMaster>;

/// <summary>
/// A stored weapon map without a Rarity key reads as rarity 0, the value EquipmentNextRarity then
/// compares.
/// </summary>
public sealed class WeaponMasterFormatter : MasterRecordFormatter<WeaponMaster>;
