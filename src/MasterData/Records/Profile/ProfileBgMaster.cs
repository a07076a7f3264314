/*
 * Keeps one background row in get-only properties filled by the constructor, with MessagePack sent
 * to the named formatter by the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A profile background.</summary>
[MessagePackFormatter(typeof(ProfileBgMasterFormatter))]
public sealed class ProfileBgMaster : IProfileBgMaster
{
    /// <summary>
    /// Three of the four parameters are ints, so the compiler does not notice two of them being
    /// swapped.
    /// </summary>
    public ProfileBgMaster(
        int profileBgId,
        int imageId,
        string? nameKey,
        int isDefault)
    {
        ProfileBgId = profileBgId;
        ImageId = imageId;
        NameKey = nameKey;
        IsDefault = isDefault;
    }

    public int ProfileBgId { get; }

    public int ImageId { get; }

    public string? NameKey { get; }

    /// <summary>Non-zero marks a default background.</summary>
    public int IsDefault { get; }
}
