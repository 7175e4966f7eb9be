/*
 * Checks the translation between the game's KeyCode values and raylib's KeyboardKey in both
 * directions. The first test sweeps the whole enum for gaps and clashes, the theories pin
 * individual pairs and the keys that have no counterpart.
 */
using Raylib_cs;

namespace Quorvane.Platform.Raylib.Tests;

/// <summary>Every key the game reads has its own raylib key; Escape stays the back key.</summary>
public class KeyMapTests
{
    [Fact]
    public void EveryGameKeyButNoneHasADistinctRaylibKey()
    {
        var codes = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
        var keys = codes.Select(KeyMap.ToRaylib).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, keys);
        // Two codes sharing a raylib key would make the way back ambiguous. A KeyCode added
        // without a mapping already fails on the Null check above.
        Assert.Equal(keys.Length, keys.Distinct().Count());
        // KeyMap.All must hold one entry for each code except None.
        Assert.Equal(codes.Length, KeyMap.All.Length);
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(KeyCode.None));
    }

    [Theory]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    public void KeysMapByMeaningBothWays(KeyCode code, KeyboardKey key)
    {
        Assert.Equal(key, KeyMap.ToRaylib(code));
        Assert.Equal(code, KeyMap.FromRaylib(key));
    }

    [Theory]
    [InlineData(KeyboardKey.Null)]
    [InlineData(KeyboardKey.LeftShift)]
    [InlineData(KeyboardKey.Kp5)]
    public void KeysTheGameDoesNotReadMapToNone(KeyboardKey key) => Assert.Equal(KeyCode.None, KeyMap.FromRaylib(key));
}
