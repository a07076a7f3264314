namespace VlPkg.Api;

/// <summary>
/// How a call ended: 0 is success, anything else a failure. 0 to 16 are the gRPC status codes,
/// 101 to 111 the game's own. A server status without a name here (112, for one) travels unchanged
/// as its integer value.
/// </summary>
public enum VlApiStatusCode
{
    OK = 0,
    Cancelled = 1,
    Unknown = 2,
    InvalidArgument = 3,
    DeadlineExceeded = 4,
    NotFound = 5,
    AlreadyExists = 6,
    PermissionDenied = 7,
    ResourceExhausted = 8,
    FailedPrecondition = 9,
    Aborted = 10,
    OutOfRange = 11,
    Unimplemented = 12,
    Internal = 13,
    Unavailable = 14,
    DataLoss = 15,
    Unauthenticated = 16,
    UnscheduledMaintenance = 101,
    ScheduledMaintenance = 102,
    SubsystemError = 103,
    TokenIssuanceError = 104,
    TokenRefreshError = 105,
    TokenExpired = 106,
    ReturnToTop = 107,
    NeedVersionUp = 108,
    NeedAssetVersionUp = 109,
    SilentError = 110,
    VirtualCurrencyRateMatchError = 111,
}
