using Quorvane.Content;
using Quorvane.IqRoom.Puzzles.LineLink;

namespace Quorvane.IqRoom.Tests;

/// <summary>Plays the line-linking board with the pointer.</summary>
public static class LinkPlay
{
    public static GameManager Board => EngineObject.FindObjectOfType<GameManager>()!;
    public static Shape ShapeOf(string name) => GameObject.Find(name)!.GetComponent<Shape>()!;
    public static Line Band => Board.draggingLine!;
    public static GameObject[] Lines => GameObject.FindGameObjectsWithTag(Line.LineTag);
    public static Color Tint(string shape) => GameObject.Find(shape + "/BG")!.GetComponent<SpriteRenderer>()!.color;

    /// <summary>Presses a shape and pulls the band over the others named, one after another, without letting go.</summary>
    public static void Pull(TestWorld w, string from, params string[] over)
    {
        w.Driver.PressOn(from);
        w.Step();
        foreach (var name in over) w.Driver.DragToObject(name, 12);
        w.Step(2);
    }

    /// <summary>Pulls a line from one shape to another and lets go there.</summary>
    public static void Link(TestWorld w, string from, string to)
    {
        RoomPlay.DragAndHold(w, w.Driver.WorldPositionOf(from), w.Driver.WorldPositionOf(to));
        w.Step();
    }

    /// <summary>Links each animal to its shadow.</summary>
    public static void LinkAnimals(TestWorld w, int count = 4)
    {
        foreach (var (animal, _, _) in IqRoomTestA21Scene.Animals.Take(count))
            Link(w, IqRoomTestA21Scene.AnimalName(animal), IqRoomTestA21Scene.ShadowName(animal));
    }
}
