using Raylib_cs;

namespace Quorvane.Platform.Raylib;

/// <summary>The raylib key behind each key the game reads.</summary>
public static class KeyMap
{
    static readonly (KeyCode code, KeyboardKey key)[] Pairs = Build();

    /// <summary>Every game key with its raylib key (KeyCode.None has none).</summary>
    public static ReadOnlySpan<(KeyCode code, KeyboardKey key)> All => Pairs;

    public static KeyboardKey ToRaylib(KeyCode code)
    {
        foreach (var (c, k) in Pairs)
            if (c == code) return k;
        return KeyboardKey.Null;
    }

    /// <summary>The game key behind a raylib key (KeyCode.None for keys the game does not read).</summary>
    public static KeyCode FromRaylib(KeyboardKey key)
    {
        foreach (var (c, k) in Pairs)
            if (k == key) return c;
        return KeyCode.None;
    }

    static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
