using System.Globalization;

namespace Velloran.Quorin.Api;

public sealed partial class ApiSettings
{
    /// <summary>One server endpoint. <see cref="PemPath"/> is no longer used.</summary>
    public readonly record struct Network(string Proto, string Fqdn, int Port, string PemPath)
    {
        public static Network Empty { get; } = new("", "", 0, "");

        /// <summary>Scheme and host, with ":port" when the port is above 0.</summary>
        public string Url => Port < 1
            ? Proto + "://" + Fqdn
            : string.Format(CultureInfo.InvariantCulture, "{0}://{1}:{2}", Proto, Fqdn, Port);
    }
}
