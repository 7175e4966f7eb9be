namespace Quorvane.Platform;

/// <summary>A packaged text or binary file.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes) { this.name = name; this.bytes = bytes; }

    public string name { get; }
    public byte[] bytes { get; }

    /// <summary>The bytes as UTF-8, a byte-order mark dropped.</summary>
    public string text
    {
        get
        {
            var span = bytes.AsSpan();
            if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
            return System.Text.Encoding.UTF8.GetString(span);
        }
    }

    public override string ToString() => text;
}
