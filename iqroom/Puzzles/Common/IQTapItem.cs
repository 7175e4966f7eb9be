namespace Quorvane.IqRoom.Puzzles.Common;

/// <summary>
/// A test's tappable object that tells its own taps apart: when the finger goes down it notes the
/// name of the collider under it (of the required tag, when one is asked for), and when the finger
/// comes up anywhere it acts if the noted name is its own. A press on the display's buttons or
/// panels is not a tap on the test. A disabled item does not check.
/// </summary>
public abstract class IQTapItem : Behaviour
{
    public string? whowasclicked;
    public bool isMouseDown;

    /// <summary>The tag a pressed object must carry to count, or null for any.</summary>
    protected virtual string? RequiredTag => null;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            var cam = Camera.main;
            if (cam != null)
            {
                var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
                if (hit.collider != null && (RequiredTag is null || hit.collider!.gameObject.CompareTag(RequiredTag)))
                {
                    isMouseDown = true;
                    whowasclicked = hit.collider.gameObject.name;
                }
            }
        }
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            bool mine = whowasclicked == gameObject.name;
            isMouseDown = false;
            if (mine) Tapped();
        }
    }

    /// <summary>This object was tapped.</summary>
    protected abstract void Tapped();
}
