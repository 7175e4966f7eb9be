namespace Quorvane.Shell.Promotion;

/// <summary>Reads a packaged JSON text asset into a record class.</summary>
public static class ConfigManagerByJson
{
    public const string ErrorMessage = "JSon解析出错！ConfigManagerByJson/AnalysisJson";

    /// <summary>
    /// The record read from the text asset at the path; null (with a warning) for an empty path.
    /// A missing asset or text that is not JSON of that shape throws with <see cref="ErrorMessage"/>.
    /// </summary>
    public static T? AnalysisJson<T>(string? jsonPath) where T : class
    {
        if (string.IsNullOrEmpty(jsonPath))
        {
            Log.Warning("jsonPath IsNullOrEmpty");
            return null;
        }
        try
        {
            var asset = Resources.Load<TextAsset>(jsonPath) ?? throw new FileNotFoundException(jsonPath);
            return JsonData.Parse<T>(asset.text);
        }
        catch (Exception ex)
        {
            throw new InvalidDataException(ErrorMessage, ex);
        }
    }
}
