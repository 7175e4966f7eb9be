using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// One skewer. Every tap on the grill thrusts it (one try); a piece that runs into it is threaded
/// onto its next free slot (one hit), recorded and shown on the tips board. Full, it stops the
/// thrower, shows itself in the middle, celebrates and 2 s later makes way for the next skewer.
/// </summary>
public class StabHead : Behaviour
{
    public const string EnterName = "StabHead_Enter";
    public const string ThrustTrigger = "Enter";
    public const float EndSeconds = 2f;

    public int count;
    /// <summary>Which skewer this is (1 or 2), set by the scene's sequence.</summary>
    public int Step;
    public GameObject? EndParticle;
    /// <summary>The slots, in the order they fill.</summary>
    public GameObject?[] GoPoses = Array.Empty<GameObject?>();
    public AudioClip? ClipStab;
    public AudioClip? ClipCelebrate;

    Animator? _animator;

    /// <summary>Whether every slot holds a piece.</summary>
    public bool IsFull => count >= GoPoses.Length;

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter().AddObserver(this, EnterName);
        _animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        // a press on a button (pause, the tips card) is not a stab
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverGameObject()) return;
        Log.Info($"StabHead {gameObject.name}: stab");
        if (_animator != null && _animator!.enabled) _animator.SetTrigger(ThrustTrigger);
        GameDataPizza.StabTrailTimes++;
    }

    public void StabHead_Enter(Notification noti)
    {
        if (noti?.data is not GameObject piece || piece == null) return;
        // two pieces can meet the skewer in the same physics step: the one that comes after the
        // last slot is filled has nowhere to go and flies on
        if (IsFull) return;
        var ingrediant = piece.GetComponent<BBQIngrediant>();
        if (ingrediant == null) return;

        Log.Info("StabHead_Enters");
        SoundManager.Current?.PlaySingle(ClipStab);

        piece.transform.SetParent(transform, true);
        ingrediant!.enabled = false;
        if (piece.GetComponent<Rigidbody2D>() is { } body && body)
        {
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
            body.freezeRotation = true;
            body.isKinematic = true;
        }
        var slot = GoPoses[count];
        if (slot != null) piece.transform.localPosition = slot!.transform.localPosition;

        NotificationCenter.DefaultCenter().PostNotification(this, BBQIngrediant.DisableName);
        if (piece.GetComponent<PolygonCollider2D>() is { } shape && shape) shape.enabled = false;

        int kind = ingrediant.OrderNumber;
        SetSpriteNumber(kind);
        NotificationCenter.DefaultCenter().PostNotification(this, TipsBG.GotItName, kind);

        count++;
        GameDataPizza.StabTimes++;
        if (IsFull)
        {
            transform.position = new Vector3(0, 0, -1);
            NotificationCenter.DefaultCenter().PostNotification(this, BBQIngrediantEmitter.StopName);
            StartCoroutine(Start_StabHead_End());
        }
    }

    /// <summary>Records the kind caught in the current slot; skewers 1 and 2 keep four slots each.</summary>
    public void SetSpriteNumber(int spriteNumber)
    {
        Log.Info("口味顺序" + spriteNumber);
        switch (Step, count)
        {
            case (1, 0): GameDataPizza.BBQ1Ingrediant1 = spriteNumber; break;
            case (1, 1): GameDataPizza.BBQ1Ingrediant2 = spriteNumber; break;
            case (1, 2): GameDataPizza.BBQ1Ingrediant3 = spriteNumber; break;
            case (1, 3): GameDataPizza.BBQ1Ingrediant4 = spriteNumber; break;
            case (2, 0): GameDataPizza.BBQ2Ingrediant1 = spriteNumber; break;
            case (2, 1): GameDataPizza.BBQ2Ingrediant2 = spriteNumber; break;
            case (2, 2): GameDataPizza.BBQ2Ingrediant3 = spriteNumber; break;
            case (2, 3): GameDataPizza.BBQ2Ingrediant4 = spriteNumber; break;
        }
    }

    public IEnumerator Start_StabHead_End()
    {
        if (GetComponent<BoxCollider2D>() is { } box && box) box.enabled = false;
        if (_animator != null) _animator!.enabled = false;
        var p = transform.position;
        transform.position = new Vector3(0, 0, p.Z);
        if (EndParticle != null) Instantiate(EndParticle!);
        SoundManager.Current?.PlaySingle(ClipCelebrate);
        yield return new WaitForSeconds(EndSeconds);
        NotificationCenter.DefaultCenter().PostNotification(this, BBQStabManager.CreateNextName);
        Destroy(gameObject);
    }
}
