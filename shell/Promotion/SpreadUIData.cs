namespace Quorvane.Shell.Promotion;

/// <summary>The cross-promotion configuration: the promoted apps in display order.</summary>
public class SpreadUIData
{
    public List<SpreadUINode>? SpreadUIList;
}
