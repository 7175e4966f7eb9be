using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Content;

/// <summary>
/// The fifteen archery levels as the package ships them ("Config/HarvestingFruitLevels"): for each
/// its arrows and star threshold, where the bow stands, the fruits on their ropes, and the walls,
/// wooden planks, bubbles and bombs in the way. Positions are world units.
/// </summary>
public sealed class HarvestingFruitLevels
{
    public const string ConfigPath = "Config/HarvestingFruitLevels";

    public sealed record Box(float X, float Y, float W, float H);
    public sealed record Point(float X, float Y);
    /// <summary>A fruit at <see cref="X"/> on a rope of length <see cref="Rope"/> from a pin at height <see cref="Pin"/>.</summary>
    public sealed record Hang(float X, float Pin, float Rope);
    /// <summary>A bubble; a solid one turns the arrow to <see cref="Turn"/> degrees, the other moves the bow to it.</summary>
    public sealed record Bubble(float X, float Y, bool Solid, float Turn);

    public sealed record Level(int Arrows, int Star, float[] Bow, Hang[] Fruits, Box[]? Walls, Box[]? Woods, Bubble[]? Bubbles, Point[]? Bombs, bool Hint)
    {
        public Vector2 BowAt => Bow is { Length: 2 } ? new Vector2(Bow[0], Bow[1]) : new Vector2(-6.5f, -3.2f);
    }

    public List<Level> Levels { get; init; } = new();

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The packaged levels; a missing or unreadable file is logged and gives none.</summary>
    public static IReadOnlyList<Level> Load()
    {
        var asset = Resources.Load<TextAsset>(ConfigPath);
        if (asset is null) { Log.Error($"HarvestingFruitLevels: the level file {ConfigPath} is missing"); return Array.Empty<Level>(); }
        return Parse(asset.text);
    }

    public static IReadOnlyList<Level> Parse(string text)
    {
        try
        {
            var read = JsonSerializer.Deserialize<HarvestingFruitLevels>(text, Options);
            var levels = read?.Levels?.Where(l => l is { Fruits: not null }).ToList() ?? new List<Level>();
            if (levels.Count == 0) Log.Error("HarvestingFruitLevels: the level file holds no levels");
            return levels;
        }
        catch (JsonException e)
        {
            Log.Error($"HarvestingFruitLevels: the level file could not be read: {e.Message}");
            return Array.Empty<Level>();
        }
    }
}
