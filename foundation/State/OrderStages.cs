namespace Quorvane.Foundation.State;

/// <summary>What the spring-roll holder and the bun and dumpling holder both do with their loaded order rows.</summary>
internal static class OrderStages
{
    public static BaseData.CookingInfo? FindRow(List<BaseData.CookingInfo>? rows, int orderID)
    {
        if (rows is null) return null;
        foreach (var r in rows)
            if (r is not null && r.OrderID == orderID) return r;
        return null;
    }

    /// <summary>The row's lock; an order that is not loaded counts as locked, so it cannot be chosen.</summary>
    public static bool CheckLock(List<BaseData.CookingInfo>? rows, int orderID)
    {
        var row = FindRow(rows, orderID);
        if (row is not null) return row.IsLock;
        Log.Warning($"CheckLock: order {orderID} is not among the loaded orders.");
        return true;
    }

    /// <summary>The template objects of one stage of an order; empty when the order is done there (or unknown).</summary>
    public static List<BaseData.CookingObject> Expand(List<BaseData.CookingInfo>? rows, int orderID, int stage)
    {
        var list = new List<BaseData.CookingObject>();
        var row = FindRow(rows, orderID);
        if (row is null)
        {
            Log.Warning($"InitCookingObjectList: order {orderID} is not among the loaded orders.");
            return list;
        }
        var text = stage switch
        {
            1 => row.Step1,
            2 => row.Step2,
            3 => row.Step3,
            4 => row.Step4,
            5 => row.Step5,
            _ => "",
        };
        if (string.IsNullOrEmpty(text) || text.Contains("done", StringComparison.OrdinalIgnoreCase)) return list;
        foreach (var part in text.Split('|'))
            list.Add(new BaseData.CookingObject { ObjectName = part });
        return list;
    }
}
