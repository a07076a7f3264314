using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A profile icon the player can own and choose.</summary>
[MessagePackFormatter(typeof(ProfileIconMasterFormatter))]
public sealed class ProfileIconMaster : IProfileIconMaster
{
    public ProfileIconMaster(
        int profileIconId,
        int imageId,
        string? text,
        int priority)
    {
        ProfileIconId = profileIconId;
        ImageId = imageId;
        Text = text;
        Priority = priority;
    }

    public int ProfileIconId { get; }

    public int ImageId { get; }

    /// <summary>Empty, or a JSON object describing the text drawn over the icon.</summary>
    public string? Text { get; }

    /// <summary>Order in the icon picker, higher first.</summary>
    public int Priority { get; }
}
