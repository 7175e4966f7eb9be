/*
 * Wires its buttons once in Start: one sends the maker's site to the host bridge, the others show
 * and hide the privacy scroll view.
 */
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Dialogs;

/// <summary>About us: a link to the maker's web site and the privacy text in its scroll view.</summary>
public class UIAboutUsMgr : Behaviour
{
    public const string AboutUsObject = "关于我们";
    public const string PrivacyObject = "隐私协议";

    public Button? _btnAboutUs;
    public Button? _btnXieYi;
    /// <summary>
    /// Not looked up by name, so it must be assigned before Start runs.
    /// </summary>
    public Button? _btnClose;
    public GameObject? _goScroll;
    /// <summary>
    /// Read once in Start, so a later change adds no privacy listener.
    /// </summary>
    public bool IsShowXieYi;

    protected override void Start()
    {
        _btnAboutUs = ButtonOn(AboutUsObject);
        _btnAboutUs?.onClick.AddListener(() =>
        {
            ShellSound.Effect("按钮");
            HostBridge.Current.Call(HostBridge.OpenUrl, HostBridge.Current.Settings.MakerSite);
        });
        _btnClose?.onClick.AddListener(() =>
        {
            ShellSound.Effect("按钮");
            if (_goScroll != null) _goScroll!.SetActive(false);
        });
        if (!IsShowXieYi) return;
        _btnXieYi = ButtonOn(PrivacyObject);
        _btnXieYi?.onClick.AddListener(() =>
        {
            ShellSound.Effect("按钮");
            if (_goScroll != null) _goScroll!.SetActive(true);
        });
    }

    static Button? ButtonOn(string objectName)
    {
        // Find sees only active objects: a hidden or renamed button gives null, and Start's ?.
        // skips its listener.
        var go = GameObject.Find(objectName);
        return go == null ? null : go!.GetComponent<Button>();
    }
}
