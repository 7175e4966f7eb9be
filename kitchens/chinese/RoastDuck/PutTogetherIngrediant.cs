using System.Collections;
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// A filling on its plate that the child drags onto the pancake. It follows the finger (a frame
/// behind) while held and glides home in 0.3 s when the pancake sends it back.
/// </summary>
public class PutTogetherIngrediant : Behaviour
{
    public const string PickTag = "Ingrediant";
    public const float MoveBackSeconds = 0.3f;

    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public string? whowasclicked;

    protected override void Start() => originalPosition = transform.position;

    protected override void Update()
    {
        if (!DuckKit.TrackPress(this, c => DuckKit.TagHas(c, PickTag), ref isMouseDown, ref whowasclicked, ref lastMousePosition)) return;
        if (!isMouseDown) return;
        var p = TouchPick.WorldPoint();
        if (lastMousePosition != Vector3.Zero)
        {
            var to = Vector2.Lerp(lastMousePosition.XY(), p.XY(), Math.Clamp(Time.deltaTime, 0f, 1f));
            transform.position = new Vector3(to, transform.position.Z);
        }
        lastMousePosition = p;
    }

    public void PutTogetherIngrediant_MoveBack() => StartCoroutine(Move(transform.position, originalPosition, MoveBackSeconds));

    public IEnumerator Move(Vector3 start, Vector3 end, float time)
    {
        float e = 0f;
        while (e <= time)
        {
            e += Time.deltaTime;
            transform.position = Vector3.Lerp(start, end, Math.Clamp(e / time, 0f, 1f));
            yield return null;
        }
        Log.Info("移动结束");
    }
}
