namespace Quorvane.Kitchens.Western.Donut;

/// <summary>Grows its object into place with a little bounce each time it is shown, so a new stage is noticed.</summary>
public class PopIn : Behaviour
{
    public float Seconds = 0.4f;
    public float From = 0.6f;

    Vector3 _size;
    bool _measured;

    protected override void OnEnable()
    {
        if (!_measured)
        {
            _size = transform.localScale;
            _measured = true;
        }
        transform.localScale = _size * From;
        transform.TweenScale(_size, Seconds).SetEase(Ease.OutBack);
    }
}
