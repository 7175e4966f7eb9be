/*
 * Start shrinks the items to nothing and hooks the click; from then on _isShow decides which way
 * OnClick tweens the items and the neighbour. Items and markers are paired by list index, so
 * reordering one list means reordering the other.
 */
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Dialogs;

/// <summary>
/// A fold-out row of buttons: each click unfolds the items to their markers' places (and slides a
/// neighbouring button aside) or folds them back into the button.
/// </summary>
public class UIMoreMgr : Behaviour
{
    public const float NeighbourOpenX = -460f;

    public Button? _btn;
    public List<GameObject?> _Items = new();
    public List<GameObject?> _trans = new();
    public GameObject? _goMiniGame;
    public bool _isShow;
    /// <summary>
    /// Read in Start, before a click can move the neighbour, so folding has a resting place to
    /// return to.
    /// </summary>
    public float _miniGamePosX;

    protected override void Start()
    {
        if (_goMiniGame != null) _miniGamePosX = RectOf(_goMiniGame!).anchoredPosition.X;
        _btn = GetComponent<Button>();
        foreach (var item in _Items)
            if (item != null) item!.transform.localScale = Vector3.Zero;
        _btn?.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        ShellSound.Effect("Level1Button");
        _isShow = !_isShow;
        for (int i = 0; i < _Items.Count; i++)
        {
            var item = _Items[i];
            if (item == null) continue;
            var t = item!.transform;
            if (_isShow)
            {
                // With three items and two markers, i = 2 gets no marker, and that item grows
                // where it stands.
                var marker = i < _trans.Count ? _trans[i] : null;
                if (marker != null) t.TweenLocalMove(marker!.transform.localPosition, 0.2f);
                t.TweenScale(Vector3.One, 0.5f);
            }
            else
            {
                // Local zero is the parent's origin, so the items fold into the button only when
                // parented at it.
                t.TweenLocalMove(Vector3.Zero, 0.2f);
                t.TweenScale(Vector3.Zero, 0.3f);
            }
        }
        if (_goMiniGame != null) RectOf(_goMiniGame!).TweenAnchorPosX(_isShow ? NeighbourOpenX : _miniGamePosX, 0.2f);
    }

    static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
