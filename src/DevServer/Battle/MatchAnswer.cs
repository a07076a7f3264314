using System.Text;
using System.Text.Json;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The matchmaking answer: {"status": n, "body": text}, whose body on success is the JSON text of
/// the match (the node and room to connect to and what the client needs for computer opponents).
/// </summary>
internal static class MatchAnswer
{
    /// <summary>The named room does not exist (a free battle's room id).</summary>
    public const int RoomMissing = 1;

    /// <summary>The named room has no free seat.</summary>
    public const int RoomTaken = 2;

    /// <summary>The server battle kind of an answer that names a computer deck group.</summary>
    public const int ComputerDeckBattleType = 11;

    /// <summary>The server battle kind of an answer whose computer plays a recorded player's team.</summary>
    public const int GhostBattleType = 12;

    /// <summary>A match: the node and room, and a computer deck group (then no room) or the battle type a solo free guest plays as.</summary>
    public static string Matched(string nodeId, string roomId, int errorCode = 0, int deckGroupId = 0, int battleType = 0) =>
        Matched(nodeId, roomId, errorCode, deckGroupId, 0, 0, battleType);

    /// <summary>A battle on the device against a ghost: a recorded player's team the game fetches itself.</summary>
    public static string Ghost(string nodeId) => Matched(nodeId, "", 0, 0, 0, 0, GhostBattleType, isGhost: true);

    /// <summary>A match naming the two computer deck groups of a 2-versus-2 room and their trophies.</summary>
    public static string Matched(string nodeId, string roomId, int errorCode, int deckGroupId, int deckGroupId2, int computerTrophies, int battleType, bool isGhost = false) => Outer(0, Json(writer =>
    {
        writer.WriteString("nodeId", nodeId);
        writer.WriteString("roomId", roomId);
        writer.WriteNumber("errorCode", errorCode);
        writer.WriteNumber("deckGroupId", deckGroupId);
        writer.WriteNumber("deckGroupId2", deckGroupId2);
        writer.WriteNumber("trophyRate", 0);
        writer.WriteNumber("battleType", battleType);
        writer.WriteBoolean("isGhostCpu1", isGhost);
        writer.WriteBoolean("isGhostCpu2", false);
        writer.WriteNumber("trophyRate1", computerTrophies);
        writer.WriteNumber("trophyRate2", computerTrophies);
    }));

    public static string Refused(int errorCode) => Matched("", "", errorCode);

    /// <summary>A failed request: the game's status and the server's detail.</summary>
    public static string Failed(int status, string detail) => Outer(status, detail);

    private static string Outer(int status, string body) => Json(writer =>
    {
        writer.WriteNumber("status", status);
        writer.WriteString("body", body);
    });

    private static string Json(Action<Utf8JsonWriter> fields)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            fields(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
