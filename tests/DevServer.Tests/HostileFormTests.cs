/*
 * Posts malformed form bodies to six endpoints and checks that the answer is a 4xx status and that
 * the server still works afterwards. Cases pairs each path with the name of a body, and Body turns
 * that name into the bytes and content type just before sending.
 */
using System.Net;
using System.Text;

namespace Quorin.DevServer.Tests;

/// <summary>Form endpoints of the login server and the matchmaking sent bodies that are no form the game writes.</summary>
public sealed class HostileFormTests : ServerTest
{
    public static TheoryData<string, string> Cases()
    {
        // Six paths by five bodies make 30 cases. The body names are also the keys of the switch
        // in Body, so a new name needs an arm there or its cases throw.
        string[] paths = ["/v1/token", "/v1/getuser", "/v1/snsregist", "/v1/match", "/v1/tagbattlematch", "/v1/excludematchtarget"];
        string[] bodies = ["no closing boundary", "no part headers", "a urlencoded body that lies", "a field name of 200,000 bytes", "100,000 fields"];
        var cases = new TheoryData<string, string>();
        foreach (var path in paths)
        {
            foreach (var body in bodies) cases.Add(path, body);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_body_that_is_no_form_is_refused_as_the_client_s_fault(string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = Body(body) };
        // The token goes out under both header names, so the same request suits all the paths.
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + Player.Token);
        request.Headers.TryAddWithoutValidation("auth-token", "Bearer " + Player.Token);
        request.Headers.TryAddWithoutValidation("device-id", GameClient.DeviceId);
        using var answer = await Client.Http.SendAsync(request);

        // A lenient parser may read what it can: the endpoint then refuses the missing fields itself.
        Assert.True((int)answer.StatusCode is >= 400 and < 500, $"{path} answered {(int)answer.StatusCode} to {body}.");
        // Asking for a new token shows that the server still serves the player after the bad body.
        Assert.Equal("1", (await Client.TokenAsync(Player.Install))["status"]);
    }

    private static ByteArrayContent Body(string kind)
    {
        // The multipart bodies use the boundary b, which must match the --b in their text, so that
        // each is wrong only in the way its name says. The last body reads f0=1&f1=1 and so on up
        // to f99999=1.
        var (type, text) = kind switch
        {
            "no closing boundary" => ("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; name=\"uuid\"\r\n\r\nx"),
            "no part headers" => ("multipart/form-data; boundary=b", "--b\r\n\r\nvalue\r\n--b--\r\n"),
            "a urlencoded body that lies" => ("application/x-www-form-urlencoded", "%%%=%zz&a=%"),
            "a field name of 200,000 bytes" => ("application/x-www-form-urlencoded", new string('n', 200_000) + "=1"),
            "100,000 fields" => ("application/x-www-form-urlencoded", string.Join('&', Enumerable.Range(0, 100_000).Select(i => "f" + i + "=1"))),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(text));
        content.Headers.TryAddWithoutValidation("Content-Type", type);
        return content;
    }
}
