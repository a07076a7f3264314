namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the item, token and chest records, named after their records.

public sealed class FungibleTokenMasterFormatter : MasterRecordFormatter<FungibleTokenMaster>;

public sealed class ItemMasterFormatter : MasterRecordFormatter<ItemMaster>;

public sealed class TreasureChestMasterFormatter : MasterRecordFormatter<TreasureChestMaster>;

public sealed class TreasureChestSettingMasterFormatter : MasterRecordFormatter<TreasureChestSettingMaster>;

public sealed class TreasureChestUnlockBoxMasterFormatter : MasterRecordFormatter<TreasureChestUnlockBoxMaster>;
