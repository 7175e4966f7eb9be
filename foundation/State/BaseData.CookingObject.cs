namespace Quorvane.Foundation.State;

public static partial class BaseData
{
    /// <summary>One template object of a kitchen stage.</summary>
    public class CookingObject
    {
        /// <summary>The template's name in the resource folder.</summary>
        public string? ObjectName { get; set; }
        public Vector3 StartPosition { get; set; }
    }
}
