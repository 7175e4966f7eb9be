namespace Quorvane.Foundation.State;

/// <summary>The records that hold rows of the order database in memory.</summary>
public static partial class BaseData
{
    /// <summary>One order of the steamed-bun, dumpling or spring-roll table.</summary>
    public class CookingInfo
    {
        /// <summary>The row's ID, 1 upwards; the menu's order buttons end with this number.</summary>
        public int OrderID { get; set; }
        public string? OrderName { get; set; }
        /// <summary>Stage texts: template names joined by "|"; an empty text ends the order.</summary>
        public string? Step1 { get; set; }
        public string? Step2 { get; set; }
        public string? Step3 { get; set; }
        public string? Step4 { get; set; }
        public string? Step5 { get; set; }
        /// <summary>Two names joined by "|".</summary>
        public string? Material { get; set; }
        public bool IsLock { get; set; }
        public int Stars { get; set; }
        public string? FinalSprite { get; set; }
    }
}
