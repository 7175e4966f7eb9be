/*
 * Counts work instead of timing it: LayoutBuilds tells how often a text measured its lines,
 * Glyphs.LocksTaken and Glyphs.Version how often the glyph set was locked and grew. The layout
 * tests step a TestWorld with recording on and compare the text commands the sink kept. The glyph
 * counters are static and carry over between tests, so a test reads them first and asserts the
 * difference.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>
/// A world text measures its lines once and keeps them until its text, its font or its size in
/// pixels changes; what it draws is what a fresh text with the same settings draws. Drawing texts
/// whose characters are all known takes no lock.
/// </summary>
public class RenderTextCacheTests
{
    /// <summary>
    /// Each value stands for one edit in Apply that must cost exactly one new measuring; a value
    /// without a case there would change nothing and fail the count.
    /// </summary>
    public enum Change { Text, Font, FontSize, CharacterSize, Scale, Lines }

    static TextMesh Make()
    {
        RenderTestScene.Camera();
        var tm = new GameObject("Label").AddComponent<TextMesh>();
        tm.text = "abc";
        tm.fontSize = 10;
        tm.anchor = TextAnchor.MiddleCenter;
        tm.alignment = TextAlignment.Center;
        return tm;
    }

    /// <summary>
    /// Runs on the text that has already been drawn and on the fresh one, so that both end with the
    /// same settings.
    /// </summary>
    static void Apply(TextMesh tm, Change change)
    {
        switch (change)
        {
            case Change.Text: tm.text = "abcdef"; break;
            case Change.Font: tm.font = Font.Cjk; break;
            case Change.FontSize: tm.fontSize = 20; break;
            case Change.CharacterSize: tm.characterSize = 0.5f; break;
            case Change.Scale: tm.transform.localScale = new Vector3(2, 2, 1); break;
            case Change.Lines: tm.text = "ab\nabcd"; break;
        }
    }

    /// <summary>
    /// Keeps the characters and the centre to two decimals, and leaves out font, colour and size; a
    /// change in those shows up only if it moves the text.
    /// </summary>
    static string[] Drawn(TestWorld w) => w.Backend.NullDraw.Commands.Where(c => c.Kind == "text")
        .Select(c => $"{c.Text} {c.Center.X:F2} {c.Center.Y:F2}").ToArray();

    [Theory]
    [InlineData(Change.Text)]
    [InlineData(Change.Font)]
    [InlineData(Change.FontSize)]
    [InlineData(Change.CharacterSize)]
    [InlineData(Change.Scale)]
    [InlineData(Change.Lines)]
    public void TheLinesAreMeasuredAgainOnlyWhenTheTextTheFontOrTheSizeChanges(Change change)
    {
        string[] seen;
        // The first world is disposed before the second is made, so seen is declared outside to
        // outlive it.
        using (var w = new TestWorld())
        {
            w.Backend.NullDraw.Record = true;
            var tm = Make();
            w.Step(3);
            // Three frames, one build: the first frame measures and the other two reuse the lines.
            Assert.Equal(1, tm.LayoutBuilds);
            var before = Drawn(w);

            Apply(tm, change);
            w.Step(3);
            // One build from before the edit and one for it, although three more frames were
            // drawn.
            Assert.Equal(2, tm.LayoutBuilds);
            seen = Drawn(w);
            // the null sink measures every font alike: only a change of font draws the same
            if (change != Change.Font) Assert.NotEqual(before, seen);
        }

        using (var fresh = new TestWorld())
        {
            fresh.Backend.NullDraw.Record = true;
            // The edit comes before the first step, so this text has never been measured with the
            // old settings; a stale line kept by the other text would show as a difference.
            Apply(Make(), change);
            fresh.Step();
            Assert.Equal(Drawn(fresh), seen);
        }
    }

    [Fact]
    public void MovingTurningAndColouringATextKeepsItsLines()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        var tm = Make();
        w.Step();
        for (int i = 0; i < 20; i++)
        {
            tm.transform.position = new Vector3(i * 0.1f, 0, 0);
            tm.transform.localEulerAngles = new Vector3(0, 0, i * 5);
            // Alpha falls from 1 to 1 - 19/40 = 0.525, so the text is still partly opaque when its
            // command is checked.
            tm.color = new Color(1, 1, 1, 1 - i / 40f);
            w.Step();
        }
        Assert.Equal(1, tm.LayoutBuilds);
        Assert.Equal("abc", Assert.Single(w.Backend.NullDraw.Commands, c => c.Kind == "text").Text);
    }

    [Fact]
    public void ATextOutOfSightIsNotSent()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        var tm = Make();
        // At 72 px a unit a 1280 px view reaches about 8.9 units to each side, so 40 is well
        // outside.
        tm.transform.position = new Vector3(40, 0, 0);
        w.Step();
        Assert.DoesNotContain(w.Backend.NullDraw.Commands, c => c.Kind == "text");
        Assert.False(tm.isVisible);
        tm.transform.position = Vector3.Zero;
        w.Step();
        Assert.True(tm.isVisible);
        Assert.Single(w.Backend.NullDraw.Commands, c => c.Kind == "text");
    }

    // characters no other test adds: a private-use letter and one beyond the basic plane
    [Theory]
    [InlineData("plain Latin", "\uE0A1")]
    [InlineData("中文 mixed", "\uE0A2中")]
    [InlineData("an emoji \U0001F34A", "\U0001F9C9")]
    public void OnlyACharacterNotYetKnownTakesTheGlyphLock(string known, string fresh)
    {
        // The result is ignored, because an earlier test may already have added some of these
        // characters.
        Glyphs.Add(known);
        int locks = Glyphs.LocksTaken, version = Glyphs.Version;
        for (int i = 0; i < 5; i++) Assert.False(Glyphs.Add(known));
        Assert.Equal(locks, Glyphs.LocksTaken);
        Assert.Equal(version, Glyphs.Version);

        // One call costs one lock and one version step, even when known and new characters are
        // mixed in the string.
        Assert.True(Glyphs.Add(known + fresh));
        Assert.Equal(locks + 1, Glyphs.LocksTaken);
        Assert.Equal(version + 1, Glyphs.Version);
        // The emoji is two chars but one code point, so it has to be joined before it is looked
        // up.
        Assert.True(Glyphs.Contains(char.ConvertToUtf32(fresh, 0)));
        Assert.Contains(char.ConvertToUtf32(fresh, 0), Glyphs.All());

        Assert.False(Glyphs.Add(fresh + known));
        Assert.Equal(locks + 1, Glyphs.LocksTaken);
    }

    [Fact]
    public void DrawingAUiTextOfKnownCharactersTakesNoLock()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var text = UiKit.Box("Label", canvas, Vector2.Zero, new Vector2(600, 100)).gameObject.AddComponent<Text>();
        text.text = "Hello 你好";
        // These frames let the text's characters become known; only the ten after them are held to
        // the count.
        w.Step(2);
        int locks = Glyphs.LocksTaken;
        w.Step(10);
        Assert.Equal(locks, Glyphs.LocksTaken);
        // Rules out a pass in which the characters never reached the glyph set at all.
        Assert.True(Glyphs.Contains('你'));
    }
}
