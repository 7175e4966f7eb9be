namespace Quorvane.Platform;

/// <summary>
/// A small settings panel: a music and a sound toggle, kept in the preference store through
/// <see cref="UiSettings"/>. The toggles show the stored values whenever the panel is shown, and
/// each change is stored at once (with the interface click, which is heard only with sound on).
/// </summary>
public class UiSettingsPanel : UI_PanelBase
{
    public Toggle? musicToggle;
    public Toggle? soundToggle;

    bool _wired;

    protected override void Start()
    {
        Wire();
        Refresh();
        base.Start();
    }

    void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (musicToggle != null) musicToggle!.onValueChanged.AddListener(this, nameof(SetMusic));
        if (soundToggle != null) soundToggle!.onValueChanged.AddListener(this, nameof(SetSound));
    }

    public override void Show()
    {
        Wire();
        Refresh();
        base.Show();
    }

    /// <summary>Sets the toggles to the stored values (calling no listener).</summary>
    public void Refresh()
    {
        if (musicToggle != null) musicToggle!.SetIsOnWithoutNotify(UiSettings.musicOn);
        if (soundToggle != null) soundToggle!.SetIsOnWithoutNotify(UiSettings.soundOn);
    }

    public void SetMusic(bool on)
    {
        UiSettings.musicOn = on;
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
    }

    public void SetSound(bool on)
    {
        UiSettings.soundOn = on;
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
    }
}
