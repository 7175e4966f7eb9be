/*
 * Turns pointer and arrow-key input into camera movement or a tap on a tile, and animates two
 * filled images from a sine wave. A gesture lives in the private press fields from button down to
 * button up, and counts as a tap only if it never became a drag. Taps and the widget handlers
 * share the status text, the sound switch and the record of the last sound.
 */
using Quorvane.Content.Sound;

namespace Quorvane.Content;

/// <summary>
/// Scrolls the gallery with a drag (or the arrow keys) and plays a picture's sound when it is
/// tapped; the widgets' handlers live here too.
/// </summary>
public sealed class GalleryBrowser : Behaviour
{
    /// <summary>
    /// Camera limits; bottomY must not exceed topY, or Math.Clamp throws.
    /// </summary>
    public float topY, bottomY;
    public Text? status;
    public Text? buttonText;
    public Image? radial, bar;
    public bool soundOn = true;
    /// <summary>The last picture tapped and the sound it played (empty before the first).</summary>
    public string lastPicture = "", lastSound = "";
    public int presses;

    /// <summary>
    /// In screen pixels, so a slightly shaky tap still counts as a tap.
    /// </summary>
    const float TapSlop = 12f;
    Vector2 _pressAt;
    float _pressCameraY;
    bool _held, _dragging;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is null) return;
        // A press that begins over the UI leaves _held false, so it neither scrolls nor taps.
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            _held = true;
            _dragging = false;
            _pressAt = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            _pressCameraY = cam.transform.position.Y;
        }
        if (_held && Input.GetMouseButton(0))
        {
            var now = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            // Stays true until the next press: returning to the start point does not make it a tap
            // again.
            if (Vector2.Distance(now, _pressAt) > TapSlop) _dragging = true;
            if (_dragging)
            {
                // orthographicSize is half the view's height: at size 5 on a 1080-pixel screen,
                // 108 pixels move the camera one unit.
                float unitsPerPixel = cam.orthographicSize * 2 / Math.Max(1, Screen.height);
                // Measured from the press, not the previous frame, so clamping and rounding don't
                // build up.
                MoveCamera(cam, _pressCameraY - (now.Y - _pressAt.Y) * unitsPerPixel);
            }
        }
        if (_held && Input.GetMouseButtonUp(0))
        {
            _held = false;
            if (!_dragging) Tap(cam.ScreenToWorldPoint(Input.mousePosition));
        }
        if (Input.GetKey(KeyCode.UpArrow)) MoveCamera(cam, cam.transform.position.Y + 8 * Time.unscaledDeltaTime);
        if (Input.GetKey(KeyCode.DownArrow)) MoveCamera(cam, cam.transform.position.Y - 8 * Time.unscaledDeltaTime);

        float wave = 0.5f + 0.5f * MathF.Sin(Time.unscaledTime * 1.3f);
        if (radial) radial!.fillAmount = wave;
        if (bar) bar!.fillAmount = 1 - wave;
    }

    void MoveCamera(Camera cam, float y)
    {
        var p = cam.transform.position;
        cam.transform.position = new Vector3(p.X, Math.Clamp(y, bottomY, topY), p.Z);
    }

    void Tap(Vector3 world)
    {
        foreach (var tile in FindObjectsOfType<GalleryTile>())
        {
            if (!tile.Contains(new Vector2(world.X, world.Y))) continue;
            tile.Squash();
            lastPicture = tile.picture;
            lastSound = tile.sound;
            if (status) status!.text = $"{tile.picture}: sound \"{tile.sound}\"";
            if (soundOn) AudioSource.PlayClipAtPoint(SoundCatalog.Effect(tile.sound), tile.transform.position);
            return;
        }
    }

    public void ButtonPressed()
    {
        presses++;
        if (buttonText) buttonText!.text = $"Pressed {presses}";
        PlaySound("click");
    }

    /// <summary>
    /// The switch is set before the ding, because PlaySound checks it.
    /// </summary>
    public void SoundToggled(bool on)
    {
        soundOn = on;
        if (on) PlaySound("ding");
    }

    public void PlaySound(string name)
    {
        lastSound = name;
        if (status) status!.text = $"sound \"{name}\"";
        if (soundOn) AudioSource.PlayClipAtPoint(SoundCatalog.Effect(name), Vector3.Zero);
    }
}
