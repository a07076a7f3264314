using System.Globalization;
using System.Text.Json;

namespace Velloran.Quorin.Api.Main;

public static partial class TokenApiUtil
{
    public enum TokenStatus
    {
        NONE = 0,
        SUCCESS = 1,
        WAIT = 2,
        MAINTENANCE = 102,
        APP_NEED_UPDATE = 109,
    }

    /// <summary>The login server's answer to a token request; every member is read by name as text.</summary>
    public sealed class Token
    {
        /// <summary>The access token; empty when the server issued none.</summary>
        public string token { get; init; } = "";

        /// <summary>The expiry, whole Unix seconds.</summary>
        public string expire { get; init; } = "";

        /// <summary>Stored as the sub-domain.</summary>
        public string path { get; init; } = "";

        /// <summary>Why no token was issued, as a number.</summary>
        public string status { get; init; } = "";

        public string message { get; init; } = "";

        /// <summary>"true" once the account has been linked on the web account page.</summary>
        public string auth { get; init; } = "";

        public string userCode { get; init; } = "";

        public bool IsAuth => auth == "true";

        /// <summary>The status number; 0 when it does not parse.</summary>
        public TokenStatus GetTokenStatus() =>
            int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? (TokenStatus)value : TokenStatus.NONE;

        /// <summary>
        /// The answer of a JSON object; none for an empty text or one that is not a JSON object.
        /// A member that is a number or a flag is taken as its JSON text. Nothing is logged: the
        /// text holds the access token.
        /// </summary>
        public static Token? Parse(string? text)
        {
            if (string.IsNullOrWhiteSpace(text)) return null;
            try
            {
                using var document = JsonDocument.Parse(text);
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return null;
                return new Token
                {
                    token = Member(root, "token"),
                    expire = Member(root, "expire"),
                    path = Member(root, "path"),
                    status = Member(root, "status"),
                    message = Member(root, "message"),
                    auth = Member(root, "auth"),
                    userCode = Member(root, "userCode"),
                };
            }
            catch (JsonException)
            {
                return null;
            }
        }

        private static string Member(JsonElement root, string name) =>
            !root.TryGetProperty(name, out var value) ? ""
            : value.ValueKind switch
            {
                JsonValueKind.String => value.GetString() ?? "",
                JsonValueKind.Null => "",
                _ => value.GetRawText(),
            };
    }
}
