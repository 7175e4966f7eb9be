using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>A piece of duck thrown straight up; once it has fallen below <see cref="minY"/> it asks for its end.</summary>
public class FoodSliced : Behaviour
{
    public float speed = 14f;
    public float minY = -8.5f;
    public string MethodName = SliceManager.FinishName;
    public bool isExecuted;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body!.velocity = new Vector2(0f, speed);
    }

    protected override void Update()
    {
        if (isExecuted || transform.position.Y >= minY) return;
        isExecuted = true;
        NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
    }
}
