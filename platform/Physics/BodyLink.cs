using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Quorvane.Platform;

/// <summary>
/// One simulated body and the object whose transform it follows: a Rigidbody2D's, or the private
/// static body of a collider that has no body to ride on. Keeps the poses last exchanged with the
/// transform, so a transform moved by code is told apart from one the simulation moved.
/// </summary>
internal sealed class BodyLink
{
    public readonly ABody body;
    public readonly Rigidbody2D? rb;
    /// <summary>The collider a private static body belongs to.</summary>
    public readonly Collider2D? owner;
    public readonly Transform frame;
    public bool alive = true;

    // the transform's world matrix entries for position and heading as last read or written,
    // and the body's pose at that moment
    public bool seen;
    public float seenM41, seenM42, seenM11, seenM12;
    /// <summary>The frame's change count when its pose was last read or written.</summary>
    public int seenChanges = -1;
    public Vector2 bodyPos;
    public float bodyAngle;

    // the frame's change counts over which the simulation alone moved it, without changing the
    // shape of its map (a move, or a turn under parents that do not skew): a collider on the frame
    // last checked within that run, and the count now its end, needs no new look
    int _writeFrom = int.MaxValue, _writeTo = int.MinValue;

    public BodyLink(ABody body, Rigidbody2D? rb, Collider2D? owner, Transform frame)
    {
        this.body = body;
        this.rb = rb;
        this.owner = owner;
        this.frame = frame;
    }

    public void Saw(in Matrix4x4 m)
    {
        seen = true;
        seenM41 = m.M41; seenM42 = m.M42; seenM11 = m.M11; seenM12 = m.M12;
        seenChanges = frame.changeCount;
    }

    /// <summary>The simulation wrote the frame's pose (its change count was <paramref name="before"/> just before).</summary>
    public void Wrote(int before, bool keepsShape)
    {
        if (!keepsShape) _writeFrom = seenChanges;
        else if (before != _writeTo) _writeFrom = before;
        _writeTo = seenChanges;
    }

    /// <summary>True when the frame went from change count <paramref name="then"/> to <paramref name="now"/> only by the simulation's writes that keep its shape.</summary>
    public bool OnlyWrittenSince(int then, int now) => now == _writeTo && then >= _writeFrom;

    /// <summary>The kind the contact rules go by: a collider without a body counts as static.</summary>
    public RigidbodyType2D Kind => rb is null ? RigidbodyType2D.Static : rb.bodyType;
}
