namespace Quorvane.MiniGames.Dodge;

/// <summary>On the level list: the scene binds <see cref="Suo"/> to presses on what is still locked.</summary>
public class DddgeGameScrollRect : Behaviour
{
    public void Suo() => AudioManager.Instance.PlayEffect("error", false);
}
