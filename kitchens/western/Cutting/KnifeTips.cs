using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>
/// Shows, with the drag hint, which way to pull the knife: down along the current cut line, soon
/// after the knife is ready and again every few seconds while nobody pulls it.
/// </summary>
public class KnifeTips : Behaviour
{
    public float FirstDelay = 0.4f;
    public float Repeat = 2.5f;
    /// <summary>How far below the knife the hint ends, beyond the pull that cuts.</summary>
    public float Overshoot = 0.6f;
    /// <summary>Where on the knife the hint starts (the handle), from the knife's middle.</summary>
    public Vector3 GripOffset = new(0, 1f, 0);

    CuttingKnife? _knife;
    float _idle;
    float _next;

    protected override void Awake() => _knife = GetComponent<CuttingKnife>();

    protected override void Update()
    {
        if (_knife == null || !_knife!.canCut || _knife.isMouseDown)
        {
            _idle = 0;
            _next = FirstDelay;
            return;
        }
        _idle += Time.deltaTime;
        if (_idle < _next) return;
        _next = _idle + Repeat;
        if (!GameData2.IsTips) return;
        var from = transform.position + GripOffset;
        var to = transform.position - new Vector3(0, _knife.DistanceMin + Overshoot, 0);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { from, to });
    }
}
