namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the stream and music records, named after their records.

public sealed class BgmAboardMasterFormatter : MasterRecordFormatter<BgmAboardMaster>;

public sealed class StreamChangeBgmMasterFormatter : MasterRecordFormatter<StreamChangeBgmMaster>;

public sealed class StreamThumbnailMasterFormatter : MasterRecordFormatter<StreamThumbnailMaster>;
