namespace Quorvane.Platform;

/// <summary>
/// The named animations of a skeleton and their lengths, made in code and shared by every
/// <see cref="SkeletonAnimation"/> that uses it. Each animation moves the skeleton's parts in
/// its own way: the motion given, or one chosen from its name.
/// <code>
/// var chef = new SkeletonData("chef")
///     .Add("idle", 2f)                       // bobs
///     .Add("happy", 0.8f, SkeletonMotion.Jump)
///     .Add("wave", 1f, SkeletonMotion.Wave, "ArmRight");
/// </code>
/// </summary>
public sealed class SkeletonData
{
    internal sealed record Anim(string name, float length, SkeletonMotion motion, string[] parts);

    readonly Dictionary<string, Anim> _anims = new(StringComparer.Ordinal);
    readonly List<string> _order = new();

    public SkeletonData(string name = "") { this.name = name ?? ""; }

    public string name { get; }

    public IReadOnlyList<string> animationNames => _order;

    /// <summary>
    /// Adds (or replaces) an animation. <paramref name="parts"/> names the parts it moves; with
    /// none it moves them all.
    /// </summary>
    public SkeletonData Add(string animation, float length, SkeletonMotion motion = SkeletonMotion.Auto, params string[] parts)
    {
        ArgumentException.ThrowIfNullOrEmpty(animation);
        float len = float.IsFinite(length) && length > 0 ? length : 0f;
        if (motion == SkeletonMotion.Auto) motion = MotionFor(animation);
        if (!_anims.ContainsKey(animation)) _order.Add(animation);
        _anims[animation] = new Anim(animation, len, motion, parts ?? Array.Empty<string>());
        return this;
    }

    public bool HasAnimation(string animation) => animation is not null && _anims.ContainsKey(animation);

    /// <summary>Seconds of one play, or 0 if there is no such animation.</summary>
    public float GetLength(string animation) => animation is not null && _anims.TryGetValue(animation, out var a) ? a.length : 0f;

    public SkeletonMotion GetMotion(string animation) => animation is not null && _anims.TryGetValue(animation, out var a) ? a.motion : SkeletonMotion.None;

    internal Anim? Find(string animation) => animation is not null && _anims.TryGetValue(animation, out var a) ? a : null;

    static readonly (string word, SkeletonMotion motion)[] Words =
    {
        ("idle", SkeletonMotion.Bob), ("stand", SkeletonMotion.Bob), ("breath", SkeletonMotion.Bob), ("wait", SkeletonMotion.Bob), ("sleep", SkeletonMotion.Bob),
        ("wave", SkeletonMotion.Wave), ("hello", SkeletonMotion.Wave), ("bye", SkeletonMotion.Wave), ("greet", SkeletonMotion.Wave), ("hi", SkeletonMotion.Wave),
        ("jump", SkeletonMotion.Jump), ("hop", SkeletonMotion.Jump), ("win", SkeletonMotion.Jump), ("cheer", SkeletonMotion.Jump), ("happy", SkeletonMotion.Jump), ("celebrat", SkeletonMotion.Jump),
        ("spin", SkeletonMotion.Spin), ("turn", SkeletonMotion.Spin), ("roll", SkeletonMotion.Spin), ("rotat", SkeletonMotion.Spin),
        ("walk", SkeletonMotion.Sway), ("run", SkeletonMotion.Sway), ("move", SkeletonMotion.Sway), ("dance", SkeletonMotion.Sway),
        ("love", SkeletonMotion.Pulse), ("heart", SkeletonMotion.Pulse), ("like", SkeletonMotion.Pulse), ("pulse", SkeletonMotion.Pulse), ("beat", SkeletonMotion.Pulse), ("good", SkeletonMotion.Pulse),
        ("eat", SkeletonMotion.Squash), ("chew", SkeletonMotion.Squash), ("talk", SkeletonMotion.Squash), ("speak", SkeletonMotion.Squash), ("say", SkeletonMotion.Squash), ("laugh", SkeletonMotion.Squash),
        ("sad", SkeletonMotion.Squash), ("cry", SkeletonMotion.Squash),
        ("angry", SkeletonMotion.Shake), ("mad", SkeletonMotion.Shake), ("no", SkeletonMotion.Shake), ("refuse", SkeletonMotion.Shake), ("fail", SkeletonMotion.Shake), ("lose", SkeletonMotion.Shake), ("scare", SkeletonMotion.Shake), ("shake", SkeletonMotion.Shake),
    };

    static readonly SkeletonMotion[] Fallbacks =
        { SkeletonMotion.Bob, SkeletonMotion.Squash, SkeletonMotion.Wave, SkeletonMotion.Pulse, SkeletonMotion.Sway, SkeletonMotion.Jump };

    /// <summary>
    /// The motion an animation of that name gets: by the first word it contains (case ignored),
    /// or else one picked from the name itself, the same on every run.
    /// </summary>
    public static SkeletonMotion MotionFor(string animation)
    {
        var n = (animation ?? "").ToLowerInvariant();
        // whole short words only for the two-letter ones ("hi", "no"), so "chin" or "nose" do not count
        foreach (var (word, motion) in Words)
        {
            if (word.Length <= 2 ? HasWord(n, word) : n.Contains(word, StringComparison.Ordinal)) return motion;
        }
        uint h = 2166136261;
        foreach (char c in n) { h ^= c; h *= 16777619; }
        return Fallbacks[h % (uint)Fallbacks.Length];
    }

    static bool HasWord(string text, string word)
    {
        int i = 0;
        while ((i = text.IndexOf(word, i, StringComparison.Ordinal)) >= 0)
        {
            bool start = i == 0 || !char.IsLetter(text[i - 1]);
            bool end = i + word.Length == text.Length || !char.IsLetter(text[i + word.Length]);
            if (start && end) return true;
            i++;
        }
        return false;
    }

    public override string ToString() => $"SkeletonData {name} ({_order.Count} animations)";
}
