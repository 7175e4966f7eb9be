using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.FindAndPick;

/// <summary>
/// One tappable thing of "find the differences": a thing that differs is circled with its partner
/// in the other picture, with sparkles; any other thing wobbles with a scolding voice.
/// </summary>
public class TestA61Item : IQTapItem
{
    public const string InteractTag = "InteractObject";

    public bool IsAnswer;
    public TestA61Item? MyPartner;
    /// <summary>The circle drawn round the thing once found.</summary>
    public SpriteRenderer? MyCircle;
    public AudioClip? ClipRight;
    public AudioClip? ClipWrong;
    public AudioClip? ClipWrongVoice;
    public GameObject? ParticleCelebrate;
    public float FLTTime = 0.2f;
    public float Strenth = 0.2f;

    protected override string? RequiredTag => InteractTag;

    protected override void Tapped()
    {
        var sm = SoundManager.Current;
        if (IsAnswer)
        {
            if (ClipRight is null) return;
            if (sm != null) sm!.PlaySingle2(ClipRight);
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA61GameManager.GameManagerA11_Right), gameObject.name);
            Celebrate(transform.position);
            if (MyPartner != null)
            {
                Celebrate(MyPartner!.transform.position);
                MyPartner.Found();
            }
            Found();
            return;
        }
        if (ClipWrong is null) return;
        StartCoroutine(IQSquash.Run(gameObject, FLTTime, Strenth));
        if (sm != null)
        {
            sm!.PlayChannel2(ClipWrongVoice);
            sm.PlaySingle2(ClipWrong);
        }
    }

    /// <summary>Circled, and no longer tappable.</summary>
    void Found()
    {
        if (MyCircle != null) MyCircle!.enabled = true;
        enabled = false;
    }

    void Celebrate(Vector3 at)
    {
        if (ParticleCelebrate == null) return;
        var p = Instantiate(ParticleCelebrate!, at, Quaternion.Identity);
        Destroy(p, 1f);
    }
}
