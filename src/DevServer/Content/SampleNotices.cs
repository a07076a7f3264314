/*
 * Keeps a fixed table of notices and builds the API record for a row of it; read state is not kept
 * here, so the caller passes it in.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Content;

/// <summary>The notices the server publishes; the last one must pop up on its own when a player arrives home.</summary>
internal static class SampleNotices
{
    private static readonly DateTime Open = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Close = new(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    public static IReadOnlyList<(int Id, string Title)> All { get; } =
    [
        (1, "Welcome to Quorin"),
        (2, "Arena season schedule"),
        (3, "Maintenance notice"),
    ];

    /// <summary>
    /// These ids refer to rows of All, so renumbering a notice there means changing it here too.
    /// </summary>
    public static IReadOnlyList<int> ForcePopUpIds { get; } = [3];

    /// <summary>
    /// Stamped on every record, so raising it changes the version of all notices at once.
    /// </summary>
    public const int Version = 1;

    public static bool Contains(int informationId) => All.Any(n => n.Id == informationId);

    /// <summary>
    /// The image id follows the notice id: notice 2 gets ImgId 2.
    /// </summary>
    public static ProtoInformationData Record((int Id, string Title) notice, bool isRead) => new()
    {
        InformationId = notice.Id,
        Title = notice.Title,
        OpenDateTime = Open,
        CloseDateTime = Close,
        IsRead = isRead,
        Version = Version,
        ImgId = notice.Id,
    };
}
