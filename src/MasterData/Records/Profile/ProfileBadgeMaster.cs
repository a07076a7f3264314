/*
 * Keeps one badge row unchanged after construction; MessagePack finds its formatter through the
 * attribute, and readers can use either the class or its read-only interface.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A profile badge.</summary>
[MessagePackFormatter(typeof(ProfileBadgeMasterFormatter))]
public sealed class ProfileBadgeMaster : IProfileBadgeMaster
{
    public ProfileBadgeMaster(
        int profileBadgeId,
        int imageId,
        string? nameKey,
        int isDefault)
    {
        ProfileBadgeId = profileBadgeId;
        ImageId = imageId;
        NameKey = nameKey;
        IsDefault = isDefault;
    }

    public int ProfileBadgeId { get; }

    public int ImageId { get; }

    /// <summary>
    /// Null is a permitted value and is stored as it comes.
    /// </summary>
    public string? NameKey { get; }

    /// <summary>Non-zero marks a default badge.</summary>
    public int IsDefault { get; }
}
