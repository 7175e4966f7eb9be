namespace Quorvane.Foundation.State;

public static partial class BaseData
{
    /// <summary>One dish of the hot-pot table.</summary>
    public class HotPotInfo
    {
        public int OrderID { get; set; }
        /// <summary>The dish with its broth, as "BeefSpicy".</summary>
        public string? OrderName { get; set; }
        /// <summary>The food, as "Beef"; two rows share it, one per broth.</summary>
        public string? KeyWord { get; set; }
        public string? FoodOnPlate { get; set; }
        public string? MaterialSheng { get; set; }
        public string? MaterialShu { get; set; }
        public string? FoodEatable { get; set; }
        public bool IsSpicy { get; set; }
        public int Stars { get; set; }
    }
}
