namespace Quorvane.Platform;

/// <summary>Breaks a text into lines that fit a width: at spaces for words, anywhere between Chinese characters.</summary>
internal static class TextLayout
{
    static bool BreaksAnywhere(char c) => c >= 0x2E80;

    public static List<string> Lines(string text, Func<string, float> width, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        var paragraphs = (text ?? "").Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        bool limited = wrap && maxWidth > 0 && float.IsFinite(maxWidth);
        // a line exactly as wide as the rectangle fits, rounding aside
        maxWidth += 0.01f;
        foreach (var para in paragraphs)
        {
            if (!limited) { lines.Add(para); continue; }
            var line = "";
            foreach (var token in Tokens(para))
            {
                bool spaces = token[0] == ' ';
                var candidate = line + token;
                if (line.Length == 0 || width(candidate.TrimEnd()) <= maxWidth)
                    line = candidate;
                else
                {
                    lines.Add(line.TrimEnd());
                    line = spaces ? "" : token;
                }
                // a word wider than the whole line is cut where it no longer fits
                while (line.Length > 1 && width(line.TrimEnd()) > maxWidth)
                {
                    int n = 1;
                    while (n < line.Length - 1 && width(line[..(n + 1)]) <= maxWidth) n++;
                    if (char.IsHighSurrogate(line[n - 1]) && n < line.Length - 1) n++;
                    lines.Add(line[..n]);
                    line = line[n..];
                }
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    static IEnumerable<string> Tokens(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            int start = i;
            char c = s[i];
            if (c == ' ')
                while (i < s.Length && s[i] == ' ') i++;
            else if (BreaksAnywhere(c))
            {
                i++;
                // closing punctuation stays with the character before it
                while (i < s.Length && "，。！？、：；）》」』”’".Contains(s[i])) i++;
            }
            else
                while (i < s.Length && s[i] != ' ' && !BreaksAnywhere(s[i])) i++;
            yield return s[start..i];
        }
    }
}
