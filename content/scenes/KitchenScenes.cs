namespace Quorvane.Content;

/// <summary>
/// The names of the kitchen scenes of the Western lines, in the order an order passes them. The
/// menus load the first of each line; each kitchen names the next.
/// </summary>
public static class KitchenScenes
{
    // pizza: cut the toppings, top the base, bake, eat
    public const string CutPizza = "KitchenCutPizza", AddPizza = "KitchenAddPizza", StovePizza = "KitchenStovePizza", EatPizza = "EatPizza";
    // BBQ: cut, skewer, roast, eat
    public const string CutBBQ = "KitchenCutBBQ", AddBBQ = "KitchenAddBBQ", RoastBBQ = "KitchenRoastBBQ", EatBBQ = "EatBBQ";
    // donut: batter, shape and fry, decorate, the restaurant
    public const string Donut1 = "Donut1", Donut2 = "Donut2", Donut3 = "Donut3Decoration", DonutRestaurant = "DonutRestaurant";
    // sandwich: cut, cook, decorate, eat
    public const string CutSandwich = "KitchenCutSandwich", CookSandwich = "KitchenCookSandwich", EatSandwich = "EatSandwich";
}
