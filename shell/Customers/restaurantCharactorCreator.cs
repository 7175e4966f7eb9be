using Quorvane.Foundation.Messaging;

namespace Quorvane.Shell.Customers;

/// <summary>
/// A customer waiting at the door who, when sent, walks in to a named table at a pace set by the
/// table (left tables are near, right ones far). Refuses walk-ins while somebody sits there.
/// </summary>
public class restaurantCharactorCreator : Behaviour
{
    public const float ArriveDistance = 0.5f;

    public GameObject? currentAnimal;
    public Rigidbody2D? currentWalking;
    public float endPosX;
    public string tableName = "Left";
    public bool isExist;
    /// <summary>Where the last walk-in ended: the table's "chairRight", raised by 0.7.</summary>
    public Vector3? seatPoint;
    /// <summary>Walking customers a scene may hand the walk-in (rigid-body templates).</summary>
    public Rigidbody2D?[] walkingToCreate = Array.Empty<Rigidbody2D?>();
    /// <summary>Customers waiting at the door, and the same customers seated, as templates.</summary>
    public GameObject?[] animalToCreate = Array.Empty<GameObject?>();
    public GameObject?[] animalSittingToCreate = Array.Empty<GameObject?>();
    /// <summary>A seated customer's template.</summary>
    public GameObject? sittingToCreate;

    protected override void Awake()
    {
        CreateanAnimal();
        NotificationCenter.DefaultCenter().AddObserver(this, "CharactorCreator_RefreshIsExist");
    }

    public void CreateanAnimal()
    {
        if (currentAnimal == null) return;
        var anim = currentAnimal!.GetComponent<Animator>();
        if (anim != null) anim!.SetTrigger("WantaTable");
    }

    public void CreateAWalking(float _endPosX, string _tableName)
    {
        if (isExist) return;
        endPosX = _endPosX;
        tableName = _tableName;
        StartCoroutine("Spawn");
    }

    public IEnumerator Spawn()
    {
        if (currentAnimal != null) Destroy(currentAnimal!);
        if (currentWalking != null)
        {
            var s = currentWalking!.transform.localScale;
            currentWalking.transform.localScale = new Vector3(-s.X, s.Y, s.Z);
            currentWalking.velocity = new Vector2(getSpeed(tableName), 0f);
        }
        while (currentWalking != null)
        {
            if (MathF.Abs(currentWalking!.transform.position.X - endPosX) <= ArriveDistance)
            {
                Destroy(currentWalking.gameObject);
                currentWalking = null;
                CreateAnimalSitting();
            }
            yield return null;
        }
    }

    public static float getSpeed(string? tableName)
    {
        var n = (tableName ?? "").ToLowerInvariant();
        if (n.Contains("left")) return 2f;
        if (n.Contains("middle")) return 4f;
        return 6f;
    }

    /// <summary>Finds the seat of the table the customer walked to; nobody is placed there yet.</summary>
    public void CreateAnimalSitting()
    {
        var table = GameObject.Find(tableName);
        var chair = table == null ? null : table!.transform.Find("chairRight");
        seatPoint = chair == null ? null : chair!.position + new Vector3(0f, 0.7f, 0f);
    }

    public void CharactorCreator_RefreshIsExist(Notification n)
    {
        if (n.data is bool b) isExist = b;
    }
}
