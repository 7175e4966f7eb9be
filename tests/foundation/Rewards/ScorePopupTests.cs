/*
 * Checks the three score pop-ups: what each shows for a score, and how it jumps and then destroys
 * itself. Popup builds the object that a given type needs, the tests hand it a score through
 * SetScore, and the world is stepped to see the motion and the end of its life.
 */
using Quorvane.Foundation.Rewards;

namespace Quorvane.Foundation.Tests.Rewards;

public class ScorePopupTests
{
    static Sprite Picture(int k) => Sprite.Whole(new Texture2D(2, 2, new byte[16], "n" + k), 100f, "number " + k);

    /// <summary>
    /// AddScore shows its picture on a SpriteRenderer on its own object and gets no label; the
    /// other two get a child TextMesh, handed over through text1 once the component exists.
    /// </summary>
    static GameObject Popup<T>(out T popup, out TextMesh? label) where T : Behaviour, new()
    {
        var go = GameObject.Create(typeof(T).Name, new Vector3(0, 0, -9));
        go.AddComponent<Rigidbody2D>().mass = 0.35f; // as light as the game's pop-ups
        label = null;
        if (typeof(T) == typeof(AddScore)) go.AddComponent<SpriteRenderer>();
        else label = GameObject.Create("Text", Vector3.Zero, go.transform).AddComponent<TextMesh>();
        popup = go.AddComponent<T>();
        switch (popup)
        {
            case AddScore2 a: a.text1 = label; break;
            case AddScore3 b: b.text1 = label; break;
        }
        return go;
    }

    /// <summary>
    /// The index is score - 1 held within 0 to 4: 3 gives picture 2, 9 would give 8 and is held at
    /// 4, -2 would give -3 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(0, 0)]   // the Chinese kitchens can score 0: the nearest picture
    [InlineData(-2, 0)]
    [InlineData(9, 4)]
    public void AddScoreShowsThePictureOfTheScoreOrTheNearestOne(int score, int picture)
    {
        using var w = new TestWorld();
        var go = Popup<AddScore>(out var popup, out _);
        var pictures = Enumerable.Range(1, 5).Select(Picture).ToArray();
        popup.SpriteNumber = pictures;
        w.Step();

        popup.SetScore(score);

        Assert.Same(pictures[picture], go.GetComponent<SpriteRenderer>()!.sprite);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("AddScore2", 0, "+0")]
    [InlineData("AddScore2", 12, "+12")]
    [InlineData("AddScore3", 3, "+3")]
    public void TheTextPopupsReadPlusTheScore(string kind, int score, string text)
    {
        using var w = new TestWorld();
        TextMesh? label;
        if (kind == "AddScore2") Popup<AddScore2>(out var a, out label).GetComponent<AddScore2>()!.SetScore(score);
        else Popup<AddScore3>(out var b, out label).GetComponent<AddScore3>()!.SetScore(score);

        Assert.Equal(text, label!.text);
    }

    [Theory]
    [InlineData("AddScore", 1.5f)]
    [InlineData("AddScore2", 2f)]
    [InlineData("AddScore3", 2f)]
    public void APopupJumpsUpAndIsGoneAfterItsTime(string kind, float life)
    {
        using var w = new TestWorld();
        w.Step();
        GameObject go = kind switch
        {
            "AddScore" => Popup<AddScore>(out _, out _),
            "AddScore2" => Popup<AddScore2>(out _, out _),
            _ => Popup<AddScore3>(out _, out _),
        };
        w.Step();
        // Sent by name, so one call serves all three types.
        go.SendMessage("SetScore", 2);

        w.Step(3);
        Assert.True(go.GetComponent<Rigidbody2D>()!.velocity.Y > 1f, "pushed upward");
        w.StepSeconds(0.3f);
        Assert.True(go.transform.position.Y > 0f);

        // For a life of 1.5 this step is 1.08 s: with the 0.3 s before it, 1.38 s and three frames
        // have passed since the score was set, and the pop-up is still there. The last 0.1 s takes
        // it past its time.
        w.StepSeconds(life - 0.42f);
        Assert.True(go != null);
        w.StepSeconds(0.1f);
        Assert.True(go == null);
    }
}
