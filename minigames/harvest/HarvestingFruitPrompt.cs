namespace Quorvane.MiniGames.Harvest;

/// <summary>A hint that shows the pull: it shrinks a little, slides along its parent's x by 6, grows back and starts again.</summary>
public class HarvestingFruitPrompt : Behaviour
{
    public Vector3 self;

    protected override void Start()
    {
        self = transform.localPosition;
        Loop();
    }

    void Loop()
    {
        transform.localPosition = self;
        transform.TweenScale(0.6f, 1f).OnComplete(() =>
            transform.TweenLocalMove(self + new Vector3(6, 0, 0), 2f).OnComplete(() =>
                transform.TweenScale(0.8f, 1f).OnComplete(Loop)));
    }
}
