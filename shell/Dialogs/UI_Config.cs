using Quorvane.Shell.Common;

namespace Quorvane.Shell.Dialogs;

/// <summary>The settings panel: music and effects switches, applied to the sound player when it closes.</summary>
public class UI_Config : Behaviour
{
    public GameObject? btnInfo;
    public GameObject? btnSetting;
    public GameObject? btnMore;
    public AudioClip? clip;
    public Toggle? toggleMusic;
    public Toggle? toggleEffect;

    protected override void Start()
    {
        // the sound player outlives the street: show its switches as they are, without applying anything
        var sm = SoundManager.instance;
        if (sm == null) return;
        if (toggleMusic != null) toggleMusic!.SetIsOnWithoutNotify(sm!.MusicEnable);
        if (toggleEffect != null) toggleEffect!.SetIsOnWithoutNotify(sm!.EffectEnable);
    }

    public void Save()
    {
        ShellSound.Single(clip);
        Time.timeScale = 1f;
        UiPanel.Show(gameObject, false);
        HomeButtons.Switch(true, btnInfo, btnSetting, btnMore);
        var sm = SoundManager.Current;
        if (sm == null) return;
        if (toggleMusic != null) sm!.MusicEnable = toggleMusic!.isOn;
        if (toggleEffect != null) sm!.EffectEnable = toggleEffect!.isOn;
    }
}
