using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Tests.A32;

/// <summary>
/// A piece of the slot pad. Let go near a slot it snaps onto the nearest one with a small burst: on
/// its own slot (the slot's name is a prefix, "_" and the piece's name) it locks; on another it stays
/// there and can be moved again. Let go far from every slot it glides home.
/// </summary>
public class TestA32Item : IQDragPiece
{
    /// <summary>The layer the slots are on.</summary>
    public const int InteractObject = 8;

    public float DistanceMin = 0.25f;
    /// <summary>The template of the burst made when the piece snaps.</summary>
    public string? ParticleFix;

    protected override void Released()
    {
        var at = transform.position.XY();
        var slot = Physics2D.OverlapCircleAll(at, DistanceMin, 1 << InteractObject)
            .Where(c => c.gameObject.name != gameObject.name)
            .OrderBy(c => Vector2.Distance(c.transform.position.XY(), at))
            .FirstOrDefault();
        if (slot == null)
        {
            TestA1OptionObject_MoveBack();
            return;
        }
        transform.position = slot.transform.position + new Vector3(0, 0, -1);
        if (!string.IsNullOrEmpty(ParticleFix)) Templates.Instantiate(ParticleFix!, transform.position + new Vector3(0, 0, -2), Quaternion.Identity);
        if (PieceOf(slot.gameObject.name) == gameObject.name)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA32GameManager.TestA32GameManager_Check));
            enabled = false;
        }
    }

    /// <summary>The piece a slot's name stands for: the text between its first "_" and the next (or the end).</summary>
    public static string? PieceOf(string slotName)
    {
        var parts = slotName.Split('_');
        if (parts.Length < 2)
        {
            Log.Warning($"slot pad: the slot \"{slotName}\" names no piece");
            return null;
        }
        return parts[1];
    }
}
