using System.Net.Http.Headers;
using System.Text.Json;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>Matchmaking posts as the game sends them: a multipart form with the player's token in "auth-token" and the device in "device-id".</summary>
internal static class Matchmaking
{
    private static readonly HttpClient Http = new();

    /// <summary>The answer's status and, on success, the match's room, error code, node, computer deck group and battle type.</summary>
    public static Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> Post(Uri web, string path, string? token, params (string Name, string Value)[] fields) =>
        PostFrom(GameClient.DeviceId, web, path, token, fields);

    public static async Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> PostFrom(
        string? deviceId, Uri web, string path, string? token, params (string Name, string Value)[] fields)
    {
        var (status, text) = await AnswerFrom(deviceId, web, path, token, fields);
        if (status != 0) return (status, "", 0, "", 0, 0);
        using var body = JsonDocument.Parse(text);
        var match = body.RootElement;
        return (0, match.GetProperty("roomId").GetString()!, match.GetProperty("errorCode").GetInt32(), match.GetProperty("nodeId").GetString()!,
            match.GetProperty("deckGroupId").GetInt32(), match.GetProperty("battleType").GetInt32());
    }

    /// <summary>The answer's status and its body: the match's JSON text on success, the server's detail otherwise.</summary>
    public static async Task<(int Status, string Body)> AnswerFrom(string? deviceId, Uri web, string path, string? token, params (string Name, string Value)[] fields)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields) form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(web, path)) { Content = form };
        if (token is not null) request.Headers.TryAddWithoutValidation("auth-token", "Bearer " + token);
        if (deviceId is not null) request.Headers.TryAddWithoutValidation("device-id", deviceId);
        using var response = await Http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        using var outer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (outer.RootElement.GetProperty("status").GetInt32(), outer.RootElement.GetProperty("body").GetString()!);
    }

    public static async Task<string> Match(Uri web, string token, int battleType = 0) =>
        (await Post(web, "/v1/match", token, ("battleType", battleType.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("teamId", "1"), ("rematchCount", "0"))).RoomId;
}
