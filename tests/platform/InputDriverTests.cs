/*
 * Drives the pointer and the back key and checks what a game script reads from the input API in
 * each frame. A logging component writes one entry per Update and keeps the pointer's last world
 * position. The driver's actions run frames themselves, so entries appear without a separate Step.
 * Setup comes first wherever the log is read, since it adds the main camera.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class InputDriverTests
{
    /// <summary>Writes down, each frame, what the pointer did as the game's code sees it.</summary>
    sealed class PointerLog : Behaviour
    {
        public readonly List<string> Frames = new();
        public Vector3 LastWorld;

        protected override void Update()
        {
            var parts = new List<string>();
            if (Input.GetMouseButtonDown(0)) parts.Add("down");
            if (Input.GetMouseButton(0)) parts.Add("held");
            if (Input.GetMouseButtonUp(0)) parts.Add("up");
            if (Input.touchCount > 0) parts.Add(Input.GetTouch(0).phase.ToString());
            if (Input.GetKeyDown(KeyCode.Escape)) parts.Add("back");
            // The main camera is found by its tag, so this fails without the one Setup tags
            // MainCamera.
            LastWorld = Camera.main!.ScreenToWorldPoint(Input.mousePosition);
            Frames.Add(string.Join(" ", parts));
        }
    }

    static PointerLog Setup(TestWorld w, Vector3 cameraAt, float size = 5f)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = cameraAt;
        cam.AddComponent<Camera>().orthographicSize = size;
        var log = new GameObject("Log").AddComponent<PointerLog>();
        // This frame's entry is cleared straight away, so the log starts with the first frame the
        // test itself causes.
        w.Step();
        log.Frames.Clear();
        return log;
    }

    [Fact]
    public void PressDragReleaseGivesOneDownHeldFramesAndOneUp()
    {
        using var w = new TestWorld();
        var log = Setup(w, new Vector3(0, 0, -10));
        w.Driver.Press(new Vector2(1, 1));
        w.Driver.DragTo(new Vector2(3, 1), frames: 2);
        w.Driver.Release();
        w.Step();
        // On the release frame the button is no longer held, but the touch still counts, with
        // phase Ended. The last, empty entry is the idle step.
        Assert.Equal(new[] { "down held Began", "held Moved", "held Moved", "up Ended", "" }, log.Frames);
    }

    [Fact]
    public void AClickShorterThanAFrameIsStillSeenAsDownThenUp()
    {
        using var w = new TestWorld();
        var log = Setup(w, Vector3.Zero);
        // Both changes arrive before a frame runs. The release is held back to the second frame,
        // or code polling in Update would miss the click.
        w.Engine.Input.SetButton(0, true);
        w.Engine.Input.SetButton(0, false);
        w.Step(3);
        Assert.Equal(new[] { "down held Began", "up Ended", "" }, log.Frames);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 2.5f, -1.5f)]
    [InlineData(4f, -2f, 5f, -7f, 3f)]
    [InlineData(0f, 0f, 2.5f, 1f, 1f)]
    public void WorldPointsGoThroughTheMainCameraAndBack(float camX, float camY, float size, float x, float y)
    {
        using var w = new TestWorld();
        var log = Setup(w, new Vector3(camX, camY, -10), size);
        w.Driver.Press(new Vector2(x, y));
        // The driver turns the world point into a screen point and the log turns it back. Depth is
        // not recovered: z is the camera's own -10.
        Assert.Equal(x, log.LastWorld.X, 3);
        Assert.Equal(y, log.LastWorld.Y, 3);
        Assert.Equal(-10f, log.LastWorld.Z, 3);
    }

    [Fact]
    public void PressOnANamedObjectPressesAtItsWorldPosition()
    {
        using var w = new TestWorld();
        var log = Setup(w, new Vector3(0, 0, -10));
        var parent = new GameObject("Shelf");
        parent.transform.position = new Vector3(2, 1, 0);
        var child = new GameObject("Jar");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 0.5f, 0);
        // The child's offset adds to its parent's position: 2 + 1 = 3 and 1 + 0.5 = 1.5.
        w.Driver.PressOn("Jar");
        Assert.Equal(3f, log.LastWorld.X, 3);
        Assert.Equal(1.5f, log.LastWorld.Y, 3);
        Assert.Throws<InvalidOperationException>(() => w.Driver.PressOn("NoSuchThing"));
    }

    [Fact]
    public void BackKeyIsEscapeForOneFrame()
    {
        using var w = new TestWorld();
        var log = Setup(w, Vector3.Zero);
        // Back runs two frames, one with the key pressed and one after it.
        w.Driver.Back();
        Assert.Equal(new[] { "back", "" }, log.Frames);
    }

    [Fact]
    public void StepUntilStopsAtTheConditionOrTheLimit()
    {
        using var w = new TestWorld();
        Assert.True(w.StepUntil(() => Time.frameCount >= 10, maxFrames: 100));
        Assert.Equal(10, Time.frameCount);
        // A condition that never holds uses up the whole limit, from frame 10 to 15.
        Assert.False(w.StepUntil(() => false, maxFrames: 5));
        Assert.Equal(15, Time.frameCount);
    }

    [Fact]
    public void TapOnAUiElementPressesTheCentreOfItsRectangle()
    {
        using var w = new TestWorld();
        Setup(w, new Vector3(5, 5, -10)); // the camera is elsewhere: UI ignores it
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Go");
        go.transform.SetParent(canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = new Vector2(600, -300);
        rt.sizeDelta = new Vector2(120, 80);
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        w.Step();

        w.Driver.TapOn("Go");
        Assert.Equal(1, clicks);
        var centre = w.Driver.ViewPointOf("Go");
        // Offsets from the view's centre are scaled by 720 / 1080: 640 + 400 = 1040 across, 360 -
        // 200 = 160 up.
        Assert.Equal(1280 / 2f + 600 * (720 / 1080f), centre.X, 1);
        Assert.Equal(720 / 2f - 300 * (720 / 1080f), centre.Y, 1);
    }
}
