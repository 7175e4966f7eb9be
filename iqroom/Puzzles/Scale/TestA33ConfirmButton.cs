using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.Scale;

/// <summary>The weigh button: pressed on it and let go anywhere, it asks the scale to weigh. It squashes a little and never moves.</summary>
public class TestA33ConfirmButton : IQTapItem
{
    protected override void Tapped()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        StartCoroutine(IQSquash.Run(gameObject, 0.08f, 0.12f));
        NotificationCenter.DefaultCenter().PostNotification(this, "TestA33GameManager_CheckBalance");
    }
}
