using System.Numerics;

namespace Quorvane.Platform;

/// <summary>An orthographic camera looking along +z: its orthographic size is half the view's height in world units.</summary>
public class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.FromHex("#FFF6E5");
    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float depth;

    public float aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;

    /// <summary>The enabled camera tagged "MainCamera" on an active object, first in hierarchy order.</summary>
    public static Camera? main => First(Engine.Current.Hierarchy.roots);

    // down the tree in hierarchy order, with nothing to make: game code asks for the camera every frame
    static Camera? First(List<Transform> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (go.destroyed || go.state != GameObject.State.Live || !go.activeSelfFlag) continue;
            if (go.tag == "MainCamera")
            {
                var c = go.GetComponent<Camera>();
                if (c is not null && c.enabled) return c;
            }
            var found = First(list[i].children);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Screen pixels (y up) to world units; the result's z is the camera's z plus the point's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float h = orthographicSize * 2f, w = h * aspect;
        var p = transform.position;
        float sw = Math.Max(1, Screen.width), sh = Math.Max(1, Screen.height);
        return new Vector3(p.X + (screen.X / sw - 0.5f) * w, p.Y + (screen.Y / sh - 0.5f) * h, p.Z + screen.Z);
    }

    /// <summary>World units to screen pixels (y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        float h = orthographicSize * 2f, w = h * aspect;
        var p = transform.position;
        return new Vector3(((world.X - p.X) / w + 0.5f) * Screen.width, ((world.Y - p.Y) / h + 0.5f) * Screen.height, world.Z - p.Z);
    }

    /// <summary>Screen pixels to the 0..1 viewport.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
        => new(screen.X / Math.Max(1, Screen.width), screen.Y / Math.Max(1, Screen.height), screen.Z);

    public Vector3 ViewportToWorldPoint(Vector3 v)
        => ScreenToWorldPoint(new Vector3(v.X * Screen.width, v.Y * Screen.height, v.Z));

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(orthographicSize * aspect, orthographicSize);
}
