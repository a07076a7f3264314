/*
 * Keeps one frame row in get-only properties; the constructor copies the values as given, and the
 * attribute tells MessagePack which formatter handles the class.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A unit frame of the profile.</summary>
[MessagePackFormatter(typeof(ProfileQuorinFrameMasterFormatter))]
public sealed class ProfileQuorinFrameMaster : IProfileQuorinFrameMaster
{
    public ProfileQuorinFrameMaster(
        int profileQuorinFrameId,
        int imageId,
        string? nameKey,
        int isDefault)
    {
        ProfileQuorinFrameId = profileQuorinFrameId;
        ImageId = imageId;
        NameKey = nameKey;
        IsDefault = isDefault;
    }

    public int ProfileQuorinFrameId { get; }

    public int ImageId { get; }

    /// <summary>
    /// Null is stored unchanged, so a reader has to handle it before using the key.
    /// </summary>
    public string? NameKey { get; }

    /// <summary>Non-zero marks a default frame.</summary>
    public int IsDefault { get; }
}
