using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Hueknot.Engine.Platform;

/// <summary>
/// A content host as a deployment writes it. Addresses are made as "https://" + host + path, so anything but a host, with its
/// port or without, would make another address than the one meant; what is not plainly a host is refused.
/// </summary>
internal static class HostName
{
    /// <summary>What <see cref="TryRead"/> takes, in words.</summary>
    public const string Taken =
        "a DNS name, an IPv4 address or an IPv6 address in brackets, with an optional :port from 1 to 65535, "
        + "once a leading https:// and a trailing / are taken off";

    private const string Scheme = "https://";
    private const int LongestName = 253;
    private const int LongestLabel = 63;

    /// <summary>The host of <paramref name="written"/> as it is written, less a leading "https://" and a trailing "/".</summary>
    public static bool TryRead(string written, [NotNullWhen(true)] out string? host)
    {
        string text = written.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? written[Scheme.Length..] : written;
        if (text.EndsWith('/'))
            text = text[..^1];
        host = IsHost(text) ? text : null;
        return host is not null;
    }

    private static bool IsHost(string text)
    {
        if (text.StartsWith('['))
        {
            int close = text.IndexOf(']');
            return close > 0 && IsIPv6(text[1..close]) && IsPortOrNone(text[(close + 1)..]);
        }
        int colon = text.IndexOf(':');
        string name = colon < 0 ? text : text[..colon];
        return IsPortOrNone(colon < 0 ? "" : text[colon..]) && (IsIPv4(name) || IsDnsName(name));
    }

    // Without a leading zero, so that a port is written one way only.
    private static bool IsPortOrNone(string text)
    {
        if (text.Length == 0)
            return true;
        ReadOnlySpan<char> digits = text.AsSpan(1);
        return text[0] == ':' && digits.Length is > 0 and <= 5 && digits[0] != '0'
            && !digits.ContainsAnyExceptInRange('0', '9') && int.Parse(digits, CultureInfo.InvariantCulture) <= 65535;
    }

    // In its usual form only: "010.1.1.1" or "1" would be read as another address than it seems to be.
    private static bool IsIPv4(string text) =>
        IPAddress.TryParse(text, out IPAddress? address)
        && address.AddressFamily == AddressFamily.InterNetwork
        && address.ToString() == text;

    // A scope ("%eth0") names an interface of this machine, which no deployment can know.
    private static bool IsIPv6(string text) =>
        text.Contains(':')
        && !text.AsSpan().ContainsAnyExcept("0123456789abcdefABCDEF:.")
        && IPAddress.TryParse(text, out IPAddress? address)
        && address.AddressFamily == AddressFamily.InterNetworkV6;

    // Letters, digits and inner hyphens, in labels of 1 to 63; a last label of digits alone would be an IPv4 address
    // gone wrong, such as "1.2.3" or "256.1.1.1".
    private static bool IsDnsName(string text)
    {
        if (text.Length is 0 or > LongestName)
            return false;
        string[] labels = text.Split('.');
        return labels.All(IsLabel) && labels[^1].AsSpan().ContainsAnyExceptInRange('0', '9');
    }

    private static bool IsLabel(string label) =>
        label.Length is > 0 and <= LongestLabel
        && label[0] != '-' && label[^1] != '-'
        && label.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-');
}
