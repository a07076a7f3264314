using System.Text.Json;
using Quorin.DevServer.Hosting;
using Microsoft.AspNetCore.Http;

namespace Quorin.DevServer.Login;

/// <summary>The login server's answers: JSON objects whose members are all texts.</summary>
internal static class LoginAnswers
{
    public static IResult Json(Dictionary<string, string> members, int status = StatusCodes.Status200OK) =>
        Results.Text(JsonSerializer.Serialize(members, DevServerJson.Default.DictionaryStringString), "application/json", System.Text.Encoding.UTF8, status);

    /// <summary>A refused request: no token, status 0 and the reason.</summary>
    public static IResult Refused(int httpStatus, string message) =>
        Json(new() { ["token"] = "", ["status"] = "0", ["message"] = message }, httpStatus);
}
