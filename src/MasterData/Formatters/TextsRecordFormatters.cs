/*
 * Closes the generic MasterRecordFormatter over one record type per class and adds no members. The
 * type argument must be the record the class serves, because MasterTableBody compares a formatter
 * with MasterRecordFormatter of the row type it is opening.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the text, help, banner and link records, named after their records.

public sealed class HelpDetailMasterFormatter : MasterRecordFormatter<HelpDetailMaster>;

public sealed class HelpMasterFormatter : MasterRecordFormatter<HelpMaster>;

public sealed class HomeBannerMasterFormatter : MasterRecordFormatter<HomeBannerMaster>;

public sealed class InviteMasterFormatter : MasterRecordFormatter<InviteMaster>;

public sealed class MessageMasterFormatter : MasterRecordFormatter<MessageMaster>;

public sealed class PlayingGuideMasterFormatter : MasterRecordFormatter<PlayingGuideMaster>;

public sealed class ReportFraudReasonMasterFormatter : MasterRecordFormatter<ReportFraudReasonMaster>;

public sealed class SchemeMasterFormatter : MasterRecordFormatter<SchemeMaster>;
