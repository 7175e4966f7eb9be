namespace Quorvane.Platform;

/// <summary>
/// Decides which addresses the game may hand to the desktop's default handler. Only "mailto:" and
/// "https://" addresses pass, made of a small set of plain ASCII characters: no spaces, line breaks,
/// quotes or anything a shell would read (";", "|", "$", "(", backticks...). The launcher never uses a
/// shell, but the handler behind it may be a script, so nothing of the kind gets that far.
/// </summary>
public static class SafeAddress
{
    public const int MaxLength = 2000;
    public const int MaxPackageIdLength = 255;

    /// <summary>Characters allowed anywhere in an address (beyond letters and digits).</summary>
    const string Punctuation = "-._~:/?#@&+,=%";

    /// <summary>Whether the address may be opened; when not, says why.</summary>
    public static bool IsAllowed(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(address)) { reason = "the address is empty"; return false; }
        if (address.Length > MaxLength) { reason = $"the address is longer than {MaxLength} characters"; return false; }
        for (int i = 0; i < address.Length; i++)
        {
            char c = address[i];
            if (!IsAddressChar(c)) { reason = $"the address holds {Describe(c)}"; return false; }
            if (c == '%' && (i + 2 >= address.Length || !Uri.IsHexDigit(address[i + 1]) || !Uri.IsHexDigit(address[i + 2])))
            {
                reason = "the address holds a '%' that is not followed by two hex digits";
                return false;
            }
        }
        if (address.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return IsWebAddress(address, out reason);
        if (address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return IsMailAddress(address, out reason);
        reason = "only mailto: and https:// addresses are opened";
        return false;
    }

    public static bool IsAllowed(string? address) => IsAllowed(address, out _);

    /// <summary>A store package id: letters, digits, dots and underscores only.</summary>
    public static bool IsPackageId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxPackageIdLength) return false;
        foreach (char c in id)
            if (!(IsAsciiLetterOrDigit(c) || c == '.' || c == '_')) return false;
        return true;
    }

    /// <summary>An address as it may appear in a log line: control characters shown as escapes, cut short.</summary>
    public static string ForLog(string? address)
    {
        if (address is null) return "(none)";
        var sb = new System.Text.StringBuilder();
        foreach (char c in address.Length > 200 ? address[..200] : address)
        {
            if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4"));
            else sb.Append(c);
        }
        if (address.Length > 200) sb.Append("...");
        return sb.ToString();
    }

    static bool IsWebAddress(string address, out string reason)
    {
        reason = "";
        var afterScheme = address.AsSpan("https://".Length);
        int authorityEnd = afterScheme.IndexOfAny('/', '?', '#');
        if ((authorityEnd < 0 ? afterScheme.Length : authorityEnd) == 0)
        {
            reason = "the address names no host";
            return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = "the address is not a well-formed https address";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host) || uri.HostNameType is not (UriHostNameType.Dns or UriHostNameType.IPv4))
        {
            reason = "the address names no host";
            return false;
        }
        if (uri.UserInfo.Length > 0)
        {
            reason = "the address carries a user name before its host";
            return false;
        }
        return true;
    }

    static bool IsMailAddress(string address, out string reason)
    {
        reason = "";
        var rest = address.AsSpan("mailto:".Length);
        int q = rest.IndexOf('?');
        var to = q < 0 ? rest : rest[..q];
        int at = to.IndexOf('@');
        if (at <= 0 || at != to.LastIndexOf('@') || at == to.Length - 1)
        {
            reason = "the mail address is not of the form name@domain";
            return false;
        }
        var local = to[..at];
        var domain = to[(at + 1)..];
        foreach (char c in local)
            if (!(IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' or '+' or '%'))
            {
                reason = "the mail address has an odd character in its name";
                return false;
            }
        if (local[0] == '.' || local[^1] == '.' || !IsDomain(domain))
        {
            reason = "the mail address is not of the form name@domain";
            return false;
        }
        return true;
    }

    static bool IsDomain(ReadOnlySpan<char> domain)
    {
        if (domain.Length == 0 || domain.Length > 253) return false;
        int labels = 0;
        foreach (var range in domain.Split('.'))
        {
            var label = domain[range];
            if (label.Length == 0 || label.Length > 63 || label[0] == '-' || label[^1] == '-') return false;
            foreach (char c in label)
                if (!(IsAsciiLetterOrDigit(c) || c == '-')) return false;
            labels++;
        }
        return labels >= 2;
    }

    static bool IsAddressChar(char c) => IsAsciiLetterOrDigit(c) || Punctuation.Contains(c);

    static bool IsAsciiLetterOrDigit(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9');

    static string Describe(char c) => c switch
    {
        ' ' => "a space",
        '\n' or '\r' => "a line break",
        '\t' => "a tab",
        _ when char.IsControl(c) => $"the control character \\u{(int)c:x4}",
        _ when c > 127 => $"the non-ASCII character '{c}'",
        _ => $"the character '{c}'",
    };
}
