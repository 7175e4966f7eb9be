using System.Globalization;

namespace Quorvane.MiniGames.Basketball;

/// <summary>
/// A score whose digits roll like a mechanical counter: asked to go from one number to another it
/// counts in steps at a fixed rhythm (about thirty steps for a whole change), and each digit that
/// changes slides out while the next one slides in from below (counting up) or above (counting down).
/// </summary>
public class JumpingNumberTextComponent : Behaviour
{
    public static JumpingNumberTextComponent? Instance;

    static JumpingNumberTextComponent() => StaticState.Register(() => Instance = null);

    /// <summary>The visible digit of each slot: slot 0 the ones, slot 1 the tens, and so on.</summary>
    public List<Text?> _numbers = new();
    /// <summary>The spare text of each slot, which rolls in; after a roll the two swap.</summary>
    public List<Text?> _unactiveNumbers = new();
    public float _duration = 1.5f;
    public float _rollingDuration = 0.05f;
    public float _delay = 0.008f;
    public Vector2 _numberSize;
    public int _curNumber, _fromNumber, _toNumber;
    public int _speed = 1;
    public float _different;
    public bool _isJumping;
    public List<Tweener> _tweener = new();
    public Action? OnComplete;

    protected override void Awake()
    {
        Instance = this;
        if (_numbers.Count > 0 && _unactiveNumbers.Count > 0 && _numbers[0] != null)
            _numberSize = _numbers[0]!.rectTransform.sizeDelta;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The step of each tick for a change of <paramref name="different"/>, worked out in single
    /// precision: the whole change split into duration / rolling duration steps, rounded up, never 0.
    /// </summary>
    public static int Step(int different, float duration, float rollingDuration)
    {
        float ticks = duration / rollingDuration;
        int step = (int)MathF.Ceiling(different / ticks);
        if (step == 0) step = different > 0 ? 1 : -1;
        return step;
    }

    /// <summary>Starts rolling from one number to another; a call that carries on the running change in its direction continues it.</summary>
    public void Change(int from, int to)
    {
        if (_isJumping && from == _fromNumber && to == _toNumber) return;
        bool onward = _isJumping && from == _toNumber
            && ((to - from > 0 && _different > 0) || (to - from < 0 && _different < 0));
        if (onward) from = _fromNumber;
        else _curNumber = _fromNumber = from;
        _toNumber = to;
        int d = to - from;
        _different = d;
        _speed = Step(d, _duration, _rollingDuration);
        SetNumber(_curNumber, false);
        _isJumping = true;
        StopCoroutine(nameof(DoJumpNumber));
        StartCoroutine(nameof(DoJumpNumber));
    }

    IEnumerator DoJumpNumber()
    {
        while (true)
        {
            _curNumber = _speed > 0 ? Math.Min(_curNumber + _speed, _toNumber) : Math.Max(_curNumber + _speed, _toNumber);
            SetNumber(_curNumber, true);
            if (_curNumber == _toNumber)
            {
                _isJumping = false;
                OnComplete?.Invoke();
                yield break;
            }
            yield return new WaitForSeconds(_rollingDuration);
        }
    }

    /// <summary>Shows a number, digit by digit from the right, leading zeros in the spare slots; rolled or at once.</summary>
    public void SetNumber(int v, bool isTween)
    {
        string digits = Math.Abs((long)v).ToString(CultureInfo.InvariantCulture);
        if (!isTween)
        {
            for (int i = 0; i < _numbers.Count; i++)
                if (_numbers[i] != null) _numbers[i]!.text = Digit(digits, i);
            return;
        }

        foreach (var t in _tweener) t.Complete();
        _tweener.Clear();
        int slots = Math.Min(_numbers.Count, _unactiveNumbers.Count);
        for (int i = 0; i < slots; i++)
        {
            var shown = _numbers[i];
            var spare = _unactiveNumbers[i];
            if (shown == null || spare == null) continue;
            string digit = Digit(digits, i);
            spare!.text = digit;
            float line = _numberSize.Y;
            var sp = spare.transform.localPosition;
            spare.transform.localPosition = new Vector3(sp.X, _speed > 0 ? -line : line, sp.Z);
            shown!.transform.localPosition = new Vector3(sp.X, 0, shown.transform.localPosition.Z);
            if (shown.text == digit) continue;
            float wait = i * _delay, length = Math.Max(0f, _rollingDuration - i * _delay);
            _tweener.Add(shown.transform.TweenLocalMoveY(_speed > 0 ? line : -line, length).SetDelay(wait));
            _tweener.Add(spare.transform.TweenLocalMoveY(0f, length).SetDelay(wait));
            _numbers[i] = spare;
            _unactiveNumbers[i] = shown;
        }
    }

    static string Digit(string digits, int slot)
        => slot < digits.Length ? digits[digits.Length - 1 - slot].ToString() : "0";

    /// <summary>The number the slots show now, read from their visible digits.</summary>
    public string Shown()
    {
        var chars = new char[_numbers.Count];
        for (int i = 0; i < chars.Length; i++)
        {
            var t = _numbers[chars.Length - 1 - i];
            chars[i] = t == null || string.IsNullOrEmpty(t!.text) ? ' ' : t.text[0];
        }
        return new string(chars);
    }
}
