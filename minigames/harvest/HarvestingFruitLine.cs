using Quorvane.MiniGames.Common;

namespace Quorvane.MiniGames.Harvest;

/// <summary>A line drawn between two objects, every frame: a rope or the bow's string.</summary>
public class HarvestingFruitLine : LineBetween
{
}
