namespace Quorvane.Shell.Unlock;

/// <summary>Carried by older shop fronts; it has no behaviour of its own.</summary>
public class RewardVideoUnit : Behaviour { }
