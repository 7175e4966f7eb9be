namespace Quorvane.Shell.Promotion;

/// <summary>One promoted app of the cross-promotion configuration.</summary>
public class SpreadUINode
{
    public string Name = "";
    public string Packname = "";
    public string Sprite = "";
}
