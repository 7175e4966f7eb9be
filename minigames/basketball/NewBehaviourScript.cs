using Quorvane.MiniGames.Common;

namespace Quorvane.MiniGames.Basketball;

/// <summary>Keeps a line between two objects (the hoop's net cord, say).</summary>
public class NewBehaviourScript : LineBetween
{
}
