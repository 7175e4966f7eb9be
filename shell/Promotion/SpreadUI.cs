/*
 * Keeps three sound switches in step with the AudioManager and slides a panel in and out. Start
 * copies the mute states to the switches; after that each click handler passes its click to the
 * AudioManager without reading the switch. Show and Close move whichever object the caller hands
 * them, together with the shared mask.
 */
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Promotion;

/// <summary>A sliding panel with switches for music, effects and voices (on = the channel sounds).</summary>
public class SpreadUI : Behaviour
{
    public const float ShownY = 0f, HiddenY = 1300f;

    public Toggle? togBGM;
    public Toggle? togEffect;
    public Toggle? togVoice;
    public GameObject? _goMask;

    protected override void Start() => InitTog();

    /// <summary>Shows each channel's real state on its switch; changes no channel and fires no handler.</summary>
    public void InitTog()
    {
        var am = Singleton<AudioManager>.Instance;
        // The manager reports muting, the switch shows sounding, hence the negation: muted (true)
        // gives off (false).
        if (togBGM != null) togBGM!.SetIsOnWithoutNotify(!am.IsMuteBGM());
        if (togEffect != null) togEffect!.SetIsOnWithoutNotify(!am.IsMuteEffect());
        if (togVoice != null) togVoice!.SetIsOnWithoutNotify(!am.IsMuteVoice());
    }

    public void OnClickBGM()
    {
        Singleton<AudioManager>.Instance.OnClickBGM();
        ShellSound.Effect("Level2Button");
    }

    public void OnClickEffect()
    {
        Singleton<AudioManager>.Instance.OnClickEffect();
        ShellSound.Effect("Level2Button");
    }

    public void OnClickVoice()
    {
        Singleton<AudioManager>.Instance.OnClickVoice();
        ShellSound.Effect("Level2Button");
    }

    public void Show(GameObject obj)
    {
        if (obj == null) return;
        ShellSound.Effect("Level1Button");
        obj.SetActive(true);
        obj.transform.TweenLocalMoveY(ShownY, 0.5f).SetEase(Ease.OutBack);
        if (_goMask != null) _goMask!.SetActive(true);
    }

    public void Close(GameObject obj)
    {
        if (obj == null) return;
        ShellSound.Effect("Level2Button");
        obj.transform.TweenLocalMoveY(HiddenY, 0.5f);
        var mask = _goMask;
        // The wait equals the 0.5 s slide, so the panel is deactivated only once it has reached
        // HiddenY.
        WaitToDoSomething.Instance.WaitForTimeToDo(0.5f, () =>
        {
            // Checked again because the object may have been destroyed during the wait.
            if (obj != null) obj.SetActive(false);
            if (mask != null) mask!.SetActive(false);
        });
    }
}
