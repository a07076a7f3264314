using System.Globalization;
using System.Text.Json;
using Quorin.DevServer.Hosting;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>New players of a development server, signed in at its login server as a fresh installation of the game signs in.</summary>
internal static class DevServerSignIn
{
    private static readonly HttpClient Http = new();

    /// <summary>A new installation's token from the login server and the user id of its new player.</summary>
    public static async Task<(string Token, long UserId)> NewPlayer(Uri server)
    {
        var install = Guid.NewGuid().ToString("D");
        var key = ServerSettings.Read(Path.Combine(AppContext.BaseDirectory, ServerSettings.FileName)).TokenRequestKey;
        var token = (await Post(server, "/v1/token", null, ("key", key), ("uuid", install))).GetProperty("token").GetString()!;
        var user = await Post(server, "/v1/getuser", token, ("uuid", install));
        return (token, long.Parse(user.GetProperty("userId").GetString()!, CultureInfo.InvariantCulture));
    }

    private static async Task<JsonElement> Post(Uri server, string path, string? token, params (string Name, string Value)[] fields)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields) form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path)) { Content = form };
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        using var response = await Http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }
}
