/*
 * Moves the main camera sideways between stored x positions from a pair of buttons. Start hooks
 * the buttons to Forward and Back; each changes currentIndex, swaps which button is enabled and
 * passes the index to Glide, which starts a coroutine that eases the camera there over the
 * following frames.
 */
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Street;

/// <summary>A two-position camera switch: forward glides to the second position, back to the first.</summary>
public class UI_Controller : Behaviour
{
    /// <summary>The camera x of each position; two are used.</summary>
    public List<float> cameraPosX = new();
    public GameObject? btnForword;
    public GameObject? btnBack;
    public int currentIndex;

    const float GlideSpeed = 0.5f;

    protected override void Start()
    {
        Listen(btnForword, Forward);
        Listen(btnBack, Back);
    }

    static void Listen(GameObject? go, Action action)
    {
        var b = go == null ? null : go!.GetComponent<Button>();
        if (b != null) b!.onClick.AddListener(action);
    }

    public void Forward()
    {
        // Past index 0 the call does nothing, so a repeated call starts no second glide.
        if (currentIndex > 0) return;
        currentIndex = 1;
        Switch(btnForword, false);
        Switch(btnBack, true);
        Glide(currentIndex);
    }

    public void Back()
    {
        if (currentIndex <= 0) return;
        currentIndex--;
        Switch(btnBack, false);
        Switch(btnForword, true);
        Glide(currentIndex);
    }

    static void Switch(GameObject? go, bool on)
    {
        if (go == null) return;
        var b = go!.GetComponent<Button>();
        if (b != null) b!.enabled = on;
        var img = go.GetComponent<Image>();
        if (img != null) img!.enabled = on;
    }

    void Glide(int index)
    {
        var cam = Camera.main;
        if (cam == null || index < 0 || index >= cameraPosX.Count) return;
        StartCoroutine(GlideCamera(cam!.transform, cameraPosX[index]));
    }

    static IEnumerator GlideCamera(Transform cam, float toX)
    {
        float fromX = cam.position.X;
        float t = 0f;
        while (t < 1f)
        {
            // Progress grows by 0.5 per second, so a glide lasts about two seconds: 100 steps at
            // 0.02 s a frame.
            t += Time.deltaTime * GlideSpeed;
            if (!cam) yield break;
            // Read anew each frame, so that only x is driven and changes made elsewhere to y or z
            // survive.
            var p = cam.position;
            cam.position = new Vector3(Smooth.Step(fromX, toX, t), p.Y, p.Z);
            yield return null;
        }
    }
}
