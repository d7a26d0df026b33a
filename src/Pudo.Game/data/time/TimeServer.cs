namespace Pudo.Game.Data;

/// <summary>One network time server: a host name (or IPv4 address) and its UDP port.</summary>
public readonly record struct TimeServer(string Host, int Port)
{
    public const int DefaultPort = 123;

    public override string ToString() => Port == DefaultPort ? Host : Host + ":" + Port;

    /// <summary>
    /// Reads "host" or "host:port". A host is letters, digits, '-' and '.' only (a name or an
    /// IPv4 address), so a setting can never smuggle anything else into the lookup.
    /// </summary>
    public static bool TryParse(string? text, out TimeServer server)
    {
        server = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        int port = DefaultPort;
        int colon = text.IndexOf(':');
        if (colon >= 0)
        {
            if (!int.TryParse(text.AsSpan(colon + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out port)
                || port < 1 || port > 65535)
                return false;
            text = text[..colon];
        }
        if (text.Length == 0 || text.Length > 253) return false;
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '.') return false;
        server = new TimeServer(text, port);
        return true;
    }
}
