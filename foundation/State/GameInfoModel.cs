namespace Quorvane.Foundation.State;

/// <summary>One test of the IQ room's list.</summary>
public class GameInfoModel
{
    public int Id { get; set; }
    public int Star { get; set; }
    /// <summary>Seconds allowed for the test.</summary>
    public float Time { get; set; }
    public string? TestType { get; set; }
    public string? Question { get; set; }
    public string? SceneName { get; set; }
}
