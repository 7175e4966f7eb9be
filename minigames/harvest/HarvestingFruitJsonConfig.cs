using System.Text;
using System.Text.Json;

namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// The archery game's star file in the data folder: fifteen records of each level's best result,
/// read and written whole, written atomically. A file that cannot be read, or that holds the wrong
/// records, is rebuilt (keeping what can still be read) with a log line.
/// </summary>
public class HarvestingFruitJsonConfig : Behaviour
{
    public const string FileName = "HarvestingFruitJson.Json";
    public const int LevelCount = 15;

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    public string anPath = "";

    protected override void Awake() => InitStarManager();

    /// <summary>Sets the path and makes sure a star file with fifteen records is there.</summary>
    public void InitStarManager()
    {
        anPath = Application.persistentDataPath + "/" + FileName;
        if (!File.Exists(anPath)) SaveJson(Fresh());
        else LoadJson();
    }

    static FruitJson Fresh()
    {
        var json = new FruitJson();
        for (int i = 0; i < LevelCount; i++) json.HarvestingFruitjson.Add(new FruitJsonData { Level = i, Star = 0 });
        return json;
    }

    /// <summary>The file's records, repaired and written back when they were damaged; nothing when the file is missing.</summary>
    public FruitJson? LoadJson()
    {
        if (string.IsNullOrEmpty(anPath)) InitStarManager();
        if (!File.Exists(anPath)) return null;
        FruitJson? read = null;
        string? problem = null;
        try
        {
            var text = File.ReadAllText(anPath, Encoding.UTF8);
            read = JsonSerializer.Deserialize<FruitJson>(text, Options);
            if (read?.HarvestingFruitjson is null) problem = "it holds no level records";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
        }
        var repaired = Repair(read, ref problem);
        if (problem is null) return repaired;
        Log.Warning($"HarvestingFruitJsonConfig: the star file {anPath} was damaged ({problem}); it is rebuilt with the stars that could be read");
        SaveJson(repaired);
        return repaired;
    }

    /// <summary>Fifteen records in level order; a record out of place, out of range or missing becomes a never-won one.</summary>
    static FruitJson Repair(FruitJson? read, ref string? problem)
    {
        var fixedJson = Fresh();
        var records = read?.HarvestingFruitjson;
        if (records is null) return fixedJson;
        if (records.Count != LevelCount) problem ??= $"it holds {records.Count} records instead of {LevelCount}";
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            if (r is null || r.Level != i || r.Level >= LevelCount) { problem ??= $"record {i} is out of place"; continue; }
            if (r.Star is not (0 or 2 or 3 or 4 or 5)) { problem ??= $"record {i} holds the star value {r.Star}"; continue; }
            fixedJson.HarvestingFruitjson[i].Star = r.Star;
        }
        return fixedJson;
    }

    public void SaveJson(FruitJson json)
    {
        if (string.IsNullOrEmpty(anPath)) anPath = Application.persistentDataPath + "/" + FileName;
        var text = JsonSerializer.Serialize(json, Options);
        try
        {
            AtomicFile.WriteAllBytes(anPath, WithMark.GetPreamble().Concat(WithMark.GetBytes(text)).ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"HarvestingFruitJsonConfig: the star file {anPath} could not be written: {e.Message}");
        }
    }

    /// <summary>Keeps the better of the stored result and this one for the level; an equal result is written again.</summary>
    public void SetJson(int level, int star)
    {
        var json = LoadJson();
        if (json is null) { InitStarManager(); json = LoadJson(); }
        if (json is null || level < 0 || level >= json.HarvestingFruitjson.Count)
        {
            Log.Warning($"HarvestingFruitJsonConfig: no record for level {level}");
            return;
        }
        if (json.HarvestingFruitjson[level].Star > star) return;
        json.HarvestingFruitjson[level].Star = star;
        SaveJson(json);
    }
}
