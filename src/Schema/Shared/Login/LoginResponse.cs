/*
 * Returns the user's status with the answers to the parts nested in LoginRequest. Their order
 * differs: assets come before settings here, after them in the request.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The login answer.</summary>
[MessagePackObject]
public sealed class LoginResponse : IResponse
{
    [Key(0)] public ProtoUserStatus? UserStatus { get; set; }
    [Key(1)] public int AgreementVer { get; set; }
    [Key(2)] public AssetResponse? AssetRes { get; set; }
    [Key(3)] public SystemConfResponse? SystemConfRes { get; set; }
    [Key(4)] public TutorialResponse? TutorialRes { get; set; }
    [Key(5)] public bool IsContryCodeJapan { get; set; }
    /// <summary>
    /// Nullable, so check it before showing the prize modal.
    /// </summary>
    [Key(6)] public ProtoPrizeCategoryReceiveData? ProtoPrizeCategoryReceiveData { get; set; }
}
