/*
 * Shows a star panel whose picture follows a count sent by notification. Awake registers the two
 * public handlers by method name, so renaming one also changes the message it answers. The update
 * handler reads the count first and leaves the panel as it was when there is none.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Hud;

/// <summary>The star preview of an ingredient drag: one picture per star count, shown while the piece is dragged.</summary>
public class UI_Stars : Behaviour
{
    public Sprite?[] SpriteLabel = Array.Empty<Sprite?>();
    public GameObject? Star;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(UI_Stars_UpdateStar));
        hub.AddObserver(this, nameof(UI_Stars_HideCanvas));
    }

    public void UI_Stars_UpdateStar(Notification noti)
    {
        if (ReadCount(noti) is not int k)
        {
            Log.Warning("UI_Stars: UI_Stars_UpdateStar came without a star count");
            return;
        }
        UiPanel.Show(gameObject, true);
        // A null SpriteLabel is passed as length 0, and a negative result leaves the current
        // picture in place while the panel stays shown.
        int i = HudPanel.Clamp("UI_Stars", "star picture", k, SpriteLabel?.Length ?? 0);
        var img = Star == null ? null : Star!.GetComponent<Image>();
        if (i >= 0 && img != null) img!.sprite = SpriteLabel![i];
    }

    public void UI_Stars_HideCanvas() => UiPanel.Show(gameObject, false);

    /// <summary>
    /// A boxed int 2 or long 2 gives 2; the text "2", null data or a null notification gives null.
    /// </summary>
    static int? ReadCount(Notification? noti) => noti?.data switch
    {
        int k => k,
        long or short or byte => Convert.ToInt32(noti.data),
        _ => null,
    };
}
