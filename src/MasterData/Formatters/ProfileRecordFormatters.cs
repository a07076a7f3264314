/*
 * Gives the profile records their concrete formatters; on reading, a key that the record does not
 * declare is skipped with its value, and a repeated key keeps the later value.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the profile records, named after their records.

public sealed class ProfileBadgeMasterFormatter : MasterRecordFormatter<ProfileBadgeMaster>;

public sealed class ProfileBannerMasterFormatter : MasterRecordFormatter<ProfileBannerMaster>;

public sealed class ProfileBgMasterFormatter : MasterRecordFormatter<ProfileBgMaster>;

public sealed class ProfileIconMasterFormatter : MasterRecordFormatter<ProfileIconMaster>;

public sealed class ProfileQuorinFrameMasterFormatter : MasterRecordFormatter<ProfileQuorinFrameMaster>;
