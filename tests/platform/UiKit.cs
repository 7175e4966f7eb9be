using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>Builds small UI trees and plays the pointer on them in view pixels.</summary>
public static class UiKit
{
    public static Canvas Canvas(string name = "Canvas", int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    /// <summary>An element with point anchors at the parent's centre: a box of that size whose centre is at pos.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Component parent, Vector2 pos, Vector2 size)
        => Box(name, parent, pos, size).gameObject.AddComponent<Image>();

    /// <summary>An element stretched over its whole parent.</summary>
    public static RectTransform Fill(string name, Component parent)
    {
        var rt = Box(name, parent, Vector2.Zero, Vector2.Zero);
        rt.StretchToParent();
        return rt;
    }


    static InputState In(TestWorld w) => w.Engine.Input;

    /// <summary>Puts the finger down at a view point and runs the frame that sees it.</summary>
    public static void PressAt(this TestWorld w, Vector2 view)
    {
        In(w).SetPointer(view);
        In(w).SetButton(0, true);
        w.Step();
    }

    /// <summary>Moves the held finger to a view point in even steps, a frame each.</summary>
    public static void MoveTo(this TestWorld w, Vector2 view, int frames = 1)
    {
        var from = w.Engine.Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            In(w).SetPointer(Vector2.Lerp(from, view, i / (float)frames));
            w.Step();
        }
    }

    public static void Lift(this TestWorld w)
    {
        In(w).SetButton(0, false);
        w.Step();
    }

    public static void TapAt(this TestWorld w, Vector2 view) { w.PressAt(view); w.Lift(); }

    /// <summary>Taps the centre of a UI object found by name.</summary>
    public static void TapUi(this TestWorld w, string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'");
        w.TapAt(RectTransformUtility.ViewCenterOf(go));
    }

    public static Vector2 CenterOf(string name)
        => RectTransformUtility.ViewCenterOf(GameObject.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'"));
}

/// <summary>Writes every pointer event it gets to the journal as "Name.Event".</summary>
public class PointerRecorder : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public void OnPointerDown(PointerEventData e) => Journal.Callback(name, "Down");
    public void OnPointerUp(PointerEventData e) => Journal.Callback(name, "Up");
    public void OnPointerClick(PointerEventData e) => Journal.Callback(name, "Click");
    public void OnPointerEnter(PointerEventData e) => Journal.Callback(name, "Enter");
    public void OnPointerExit(PointerEventData e) => Journal.Callback(name, "Exit");
    public void OnBeginDrag(PointerEventData e) => Journal.Callback(name, "BeginDrag");
    public void OnDrag(PointerEventData e) => Journal.Callback(name, "Drag");
    public void OnEndDrag(PointerEventData e) => Journal.Callback(name, "EndDrag");
    public void OnDrop(PointerEventData e) => Journal.Callback(name, "Drop");
}

/// <summary>Takes clicks only, so presses and drags bubble past it.</summary>
public class ClickRecorder : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => Journal.Callback(name, "Click");
}

/// <summary>Public methods that UI listeners bound by name call.</summary>
public class Receiver : Behaviour
{
    public readonly List<string> Calls = new();
    public void Ping() => Calls.Add("Ping");
    public void Take(int n) => Calls.Add($"int {n}");
    public void Say(string s) => Calls.Add($"string {s}");
    public void Hold(object o) => Calls.Add($"object {o}");
    public void Flag(bool b) => Calls.Add($"bool {b}");
    public void Fail() => throw new InvalidOperationException("listener failed");
}
