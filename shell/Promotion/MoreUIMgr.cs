/*
 * Runs a sliding panel that lists other apps and forwards a tap to the store helper. Start wires
 * the buttons and the background animation, and may open the panel itself. Opening starts a tween
 * whose completion builds the grid from the lazily loaded configuration, sizes the container and
 * starts the animation. Entries stay in the container when the panel hides, so later openings
 * reuse them. A tap is traced back to its configuration row by the entry's object name.
 */
using Quorvane.Shell.Common;
using Quorvane.Shell.Dialogs;

namespace Quorvane.Shell.Promotion;

/// <summary>
/// The cross-promotion panel: slides down from above, fills its grid from the packaged
/// configuration the first time it opens, and a tap on an app asks for that app's store page.
/// It also opens by itself once per installation, after three games have been played.
/// </summary>
public class MoreUIMgr : Behaviour
{
    public const string ConfigPath = "Config/SpreadUIConfig";
    public const string ShownKey = "IsShowMoreGameUI";
    public const string PlayTimesKey = "GamePlayTimes";
    public const int Columns = 4;
    public const float RowHeight = 250f;
    public const float ShownY = 20f, HiddenY = 1200f;

    public List<SpreadUINode>? _spreadUIList;
    public GameObject? _container;
    public GameObject? _goPre;
    public UI_More? _uiMore;
    public GameObject? _goTarget;
    public Button? _btnNewShow;
    public Button? _btnClose;
    public SkeletonAnimation? _bgBone;
    public GameObject? _goMask;

    public List<SpreadUINode> SpreadUIList
    {
        get
        {
            if (_spreadUIList != null) return _spreadUIList;
            // The empty list is stored before reading, so a failed read leaves it in place:
            // callers get a list rather than null, and the file is not tried again by this
            // instance.
            _spreadUIList = new List<SpreadUINode>();
            try
            {
                var data = ConfigManagerByJson.AnalysisJson<SpreadUIData>(ConfigPath);
                if (data?.SpreadUIList is { } list) _spreadUIList = list;
                else if (data is not null) Log.Warning($"{ConfigPath} has no \"SpreadUIList\"; the panel stays empty");
            }
            catch (Exception ex)
            {
                // AnalysisJson wraps each failure in one fixed message, so the inner message is
                // added to show the actual cause.
                Log.Error(ex.Message + (ex.InnerException is null ? "" : " (" + ex.InnerException.Message + ")"));
            }
            return _spreadUIList;
        }
    }

    protected override void Start()
    {
        _btnNewShow?.onClick.AddListener(MoreGameUIShow);
        _btnClose?.onClick.AddListener(MoreGameUIHide);
        _bgBone?.AddCompleteListener(OnBgBoneAnimFinish);
        // Missing keys read as 0. With a play count of 3 and no shown mark the panel opens;
        // opening it by button does not set the mark.
        if (Prefs.GetInt(PlayTimesKey, 0) >= 3 && Prefs.GetInt(ShownKey, 0) == 0)
        {
            MoreGameUIShow();
            Prefs.SetInt(ShownKey, 1);
        }
    }

    public void MoreGameUIShow()
    {
        ShellSound.Effect("Level2Button");
        // The grid is filled only when the slide ends, so without _goTarget no entries are made.
        if (_goTarget != null) _goTarget!.transform.TweenLocalMoveY(ShownY, 0.5f).OnComplete(OnShowComplete);
        if (_goMask != null) _goMask!.SetActive(true);
    }

    public void MoreGameUIHide()
    {
        ShellSound.Effect("Level2Button");
        if (_goTarget != null) _goTarget!.transform.TweenLocalMoveY(HiddenY, 0.5f);
        if (_goMask != null) _goMask!.SetActive(false);
    }

    public void OnShowComplete()
    {
        // Existing children mean the grid is already built; without this test each opening would
        // add the entries again. With an empty configuration the count stays 0, so the steps below
        // run at every opening.
        if (_container == null || _container!.transform.childCount > 0) return;
        foreach (var node in SpreadUIList)
        {
            if (node is null || _goPre == null) continue;
            var entry = Instantiate(_goPre!);
            entry.SetActive(true);
            var image = entry.GetComponent<Image>();
            if (image != null) image!.sprite = IconOf(node.Sprite);
            // Passing false keeps the entry's local placement instead of its world position when
            // it joins the container.
            entry.transform.SetParent(_container!.transform, false);
            entry.transform.localScale = Vector3.One;
            // OnBtnClick compares this name with node.Name, so changing it here breaks the tap
            // lookup.
            entry.name = node.Name ?? "";
            var label = entry.GetComponentInChildren<Text>();
            if (label != null) label!.text = node.Name ?? "";
            EventTriggerListener.Get(entry).onClick = OnBtnClick;
        }
        _bgBone?.SetAnimation(0, "Start", false);
        SetContainerSize();
    }

    /// <summary>The icon "Sprite/NAME"; a name that is not one plain file name gets no sprite.</summary>
    public static Sprite? IconOf(string? spriteName)
    {
        // The name is appended to a resource path, so it must stay a single segment: "burger"
        // loads "Sprite/burger", while "a/b", ".." and "~x" return null.
        if (string.IsNullOrEmpty(spriteName) || spriteName.IndexOfAny(new[] { '/', '\\', ':', '\0' }) >= 0
            || spriteName is "." or ".." || spriteName.StartsWith('~'))
        {
            Log.Warning($"cross-promotion: the icon name \"{SafeAddress.ForLog(spriteName)}\" is not a plain name; the entry gets no picture");
            return null;
        }
        return Resources.Load<Sprite>("Sprite/" + spriteName);
    }

    public void SetContainerSize()
    {
        if (_container == null) return;
        int n = _container!.transform.childCount;
        // Rounds up to whole rows: 8 entries give 2 rows and a height of 500, 9 give 2 + 1 = 3
        // rows and 750, and none gives 0.
        int rows = n / Columns + (n % Columns != 0 ? 1 : 0);
        var rt = _container.GetComponent<RectTransform>() ?? _container.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, rows * RowHeight);
    }

    public void OnBgBoneAnimFinish(string animation)
    {
        // "Start" plays once and hands over to the looping "Idle2"; completions of "Idle2" fail
        // this test, so the loop is not restarted.
        if (animation == "Start") _bgBone?.SetAnimation(0, "Idle2", true);
    }

    public void OnBtnClick(GameObject entry)
    {
        // The loop goes over a copy and does not stop at a match, so rows sharing a name each call
        // GoToApp.
        foreach (var node in SpreadUIList.ToArray())
        {
            if (node is null || node.Name != entry.name) continue;
            Log.Info("name=====" + node.Name);
            Log.Info("packageName=====" + node.Packname);
            _uiMore?.GoToApp(node.Packname);
        }
    }
}
