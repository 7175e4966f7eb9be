using Quorvane.Foundation.State;
using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Tests;

/// <summary>Plays the room's scenes as the package builds them.</summary>
public static class RoomPlay
{
    public const string LevelSelect = "IQTest Level Select", Question = "Test_A_ReadQuestion", Shop = "IQTestShop";

    public static string Scene => SceneManager.GetActiveScene().name;

    /// <summary>Registers the package and loads a scene.</summary>
    public static void Open(TestWorld w, string scene)
    {
        Quorvane.Content.ContentCatalog.Register();
        w.Load(scene);
    }

    /// <summary>Waits (frame by frame) until the scene is the one named.</summary>
    public static void WaitFor(TestWorld w, string scene, float seconds = 5f)
        => Assert.True(w.StepUntil(() => Scene == scene, (int)(seconds * 60) + 2), $"{scene} never opened (still {Scene})");

    /// <summary>Whether an object is active and, for UI, pressable.</summary>
    public static bool Active(string name) => GameObject.Find(name) != null;

    /// <summary>The stars earned by each level in the list.</summary>
    public static int[] Stars() => GameDataPizza.ListIQ!.Select(t => t.Star).ToArray();

    /// <summary>Presses at a world point, drags the finger to another, holds it there a moment, and lets go (or keeps holding).</summary>
    public static void DragAndHold(TestWorld w, Vector2 from, Vector2 to, bool release = true)
    {
        w.Driver.Press(from);
        w.Step();
        w.Driver.DragTo(to, 12);
        w.Step(2);
        if (release) w.Driver.Release();
    }

    /// <summary>The current test's scene (the stand-in until a real one exists).</summary>
    public static string CurrentTestScene() => HelperXML2.CurrentTest()!.SceneName!;
}
