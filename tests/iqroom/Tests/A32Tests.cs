/*
 * Drags animal faces onto the pad's shadows and checks the three ends of a drop: a face's own
 * shadow locks it, another's holds it without locking, and open space sends it home. A locked face
 * is one whose TestA32Item is disabled, and progress is read from the logged count. When all faces
 * are locked, the pad gives way to an animation, and the win comes after it.
 */
using Quorvane.Content;
using Quorvane.IqRoom.Tests.A32;

namespace Quorvane.IqRoom.Tests;

/// <summary>The animal shadows played with the pointer: each face dragged onto a shadow of the pad.</summary>
public class A32Tests
{
    static void Drop(TestWorld w, string animal, Vector2 at)
    {
        w.Driver.DragObjectTo(animal, at, 30);
        w.Step();
    }

    /// <summary>
    /// A shadow has the same index as its animal in the table; an unknown name would give index -1,
    /// so names must match the table exactly.
    /// </summary>
    static Vector2 ShadowOf(string animal) => IqTestA32Scene.ShadowAt(Array.FindIndex(IqTestA32Scene.Animals, a => a.name == animal));

    static bool Locked(string animal) => !GameObject.Find(animal)!.GetComponent<TestA32Item>()!.enabled;

    [Fact]
    public void EightFacesOnTheirShadowsDanceAndWinAtTheEnd()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA32Scene.Name);
        var items = IqTestA32Scene.Animals.Select(a => GameObject.Find(a.name)!.GetComponent<TestA32Item>()!).ToArray();
        foreach (var item in items)
        {
            Drop(w, item.name, ShadowOf(item.name));
            Assert.False(item.enabled, item.name);
            Assert.Equal(ShadowOf(item.name), item.transform.position.XY());
        }
        Assert.True(w.Logged("Count:8"));
        Assert.True(w.Logged("通过"));
        Assert.False(RoomPlay.Active("Conparitioinssss"));
        Assert.True(RoomPlay.Active("ConparitionAnimation"));
        Assert.False(ExtraPlay.Ui.IsCleared);
        // The test is not cleared when the eighth face locks, only once the dance has run its
        // length.
        w.StepSeconds(IqTestA32Scene.DanceSeconds + 0.1f);
        ExtraPlay.AssertCleared();
    }

    [Fact]
    public void AFaceOnAnotherShadowSnapsWithASparkleAndCanMoveOn()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA32Scene.Name);
        // The offset (0.4, -0.3) is 0.5 from the shadow's centre, so the exact position checked
        // next can only come from snapping.
        Drop(w, "Dog", ShadowOf("Cat") + new Vector2(0.4f, -0.3f));
        Assert.Equal(ShadowOf("Cat"), w.Driver.WorldPositionOf("Dog"));
        Assert.NotNull(GameObject.Find(IqTestA32Templates.Burst + "(Clone)"));
        Assert.False(Locked("Dog"));
        Assert.False(w.Logged("Count:"));

        Drop(w, "Dog", ShadowOf("Dog"));
        Assert.True(Locked("Dog"));
        Assert.True(w.Logged("Count:1"));
    }

    [Fact]
    public void AFaceLetGoFarFromEveryShadowGlidesHome()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA32Scene.Name);
        var home = w.Driver.WorldPositionOf("Frog");
        Drop(w, "Frog", new Vector2(-7.6f, 0.8f));
        // One frame after the release the face is still gliding; it must be exactly home 0.35
        // seconds later.
        Assert.NotEqual(home, w.Driver.WorldPositionOf("Frog"));
        w.StepSeconds(0.35f);
        Assert.Equal(home, w.Driver.WorldPositionOf("Frog"));
        Assert.True(w.Logged("移动结束Frog"));
    }

    /// <summary>
    /// In these names the piece stands after the first underscore and ends at the next one, so
    /// "Slot_Cat_2" gives "Cat", while "Pad" has no underscore and gives null.
    /// </summary>
    [Theory]
    [InlineData("Shadow_Dog", "Dog")]
    [InlineData("Slot_Cat_2", "Cat")]
    [InlineData("Pad", null)]
    public void ASlotsNameGivesItsPiece(string slot, string? piece) => Assert.Equal(piece, TestA32Item.PieceOf(slot));
}
