using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

public static partial class TokenApiUtil
{
    /// <summary>How one token request ended: 0 on success, otherwise the failure status.</summary>
    public sealed class TokenResult
    {
        public TokenResult()
        {
        }

        public TokenResult(VlApiStatusCode status, Token? token)
        {
            Status = status;
            this.Token = token;
        }

        public VlApiStatusCode Status { get; set; }

        public Token? Token { get; set; }

        /// <summary>Set when the account behind the device changed and the local data is being deleted.</summary>
        public bool IsDataReset { get; set; }
    }
}
