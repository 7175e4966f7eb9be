using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.MemoryPicture;

/// <summary>
/// The OK button: the ticks are right when every picture of the question is ticked and nothing
/// else. Right: praise, the solution is shown one by one and the test is won (once; later taps do
/// nothing). Wrong: a scolding voice and a shaken camera, and the child may try again.
/// </summary>
public class ButtonOk : IQTapItem
{
    public GameObject? AnswerBoard;
    public GameObject? Board;
    public AudioClip?[] ClipRightVocice = Array.Empty<AudioClip?>();
    public AudioClip?[] ClipWrongVocice = Array.Empty<AudioClip?>();
    public GameObject? CameraMain;

    bool _won;

    protected override void Tapped()
    {
        if (_won) return;
        var sm = SoundManager.Current;
        var candidates = AnswerBoard != null ? AnswerBoard!.GetComponentsInChildren<AnswerObject>(true) : Array.Empty<AnswerObject>();
        if (candidates.All(c => c.Right))
        {
            _won = true;
            if (sm != null) sm!.PlayChannel2(Pick(ClipRightVocice));
            var hub = NotificationCenter.DefaultCenter();
            hub.PostNotification(this, "ShowOneByOne_StartShow");
            GameMangerA11.Fire(Board, "MoveToTwo");
            hub.PostNotification(this, "WinTheGame");
            Log.Info("回答正确");
            return;
        }
        if (sm != null) sm!.PlayChannel2(Pick(ClipWrongVocice));
        var shake = CameraMain != null ? CameraMain!.GetComponent<ShakeCamera>() : null;
        if (shake != null) shake!.StartShake(0.1f, 0.2f);
        Log.Info("回答错误");
    }

    static AudioClip? Pick(AudioClip?[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];
}
