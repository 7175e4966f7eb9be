/*
 * Turns taps on the switch into notifications for the pan, the step line and the score bar. A tap
 * counts only while CanPressed is true; StoveButton_ControlCanPressed sets that from its bool and
 * an accepted tap clears it, so the switch must be enabled again before the second tap.
 * CurrentStateOn picks the branch: lighting the fire, or stopping it, asking for the score and
 * starting the delayed scene change.
 */
using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The stove's switch: tapped once to light the fire (the meat comes next), and once more, after
/// the last flip, to put it out; then the frying is scored and the next kitchen opens.
/// </summary>
public class StoveButton : Behaviour
{
    public const float StarDelay = 0.3f;
    public const float LoadDelay = 2.7f;

    public bool CanPressed;
    public Sprite? SpriteOn;
    public Sprite? SpriteOff;
    public AudioClip? ClipDi;
    public AudioClip? ClipStar;
    public GameObject? Particle;
    public bool CurrentStateOn;
    public string NextScene = "";

    protected override void Awake()
        => NotificationCenter.DefaultCenter().AddObserver(this, "StoveButton_ControlCanPressed");

    public void StoveButton_ControlCanPressed(Notification notification)
    {
        if (notification.data is bool can) CanPressed = can;
        else Log.Warning("StoveButton: \"StoveButton_ControlCanPressed\" came without a bool");
    }

    protected override void Update()
    {
        if (!CanPressed || !Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverGameObject()) return;
        var p = PressDragPiece.WorldPoint();
        // The zero-length ray tests just the touched point, and the hit must carry this object's
        // name, so another collider hit there makes the tap count for nothing.
        var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.Zero);
        if (!hit || hit.collider == null || hit.collider.gameObject.name != gameObject.name) return;

        var hub = NotificationCenter.DefaultCenter();
        CanPressed = false;
        if (!CurrentStateOn)
        {
            Show(SpriteOn);
            SoundManager.Current?.PlaySingle(ClipDi);
            hub.PostNotification(this, "Pan_StartFire");
            hub.PostNotification(this, "CookManger_Step3");
            CurrentStateOn = true;
            return;
        }
        Show(SpriteOff);
        CookManger.Create(Particle);
        SoundManager.Current?.PlaySingle(ClipDi);
        hub.PostNotification(this, "Pan_StopFire");
        CurrentStateOn = false;
        hub.PostNotification(this, "UI_CookPercentage_UpdateScore");
        StartCoroutine(GoToNextScene());
    }

    /// <summary>
    /// The star sound comes after 0.3 s and the load 2.7 s later, 3 s in all. The coroutine runs on
    /// this object, so destroying it earlier would cancel the load.
    /// </summary>
    public IEnumerator GoToNextScene()
    {
        yield return new WaitForSeconds(StarDelay);
        SoundManager.Current?.PlaySingle(ClipStar);
        yield return new WaitForSeconds(LoadDelay);
        SceneManager.LoadScene(NextScene);
    }

    void Show(Sprite? sprite)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = sprite;
    }
}
