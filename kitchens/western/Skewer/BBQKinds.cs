namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// The kinds of BBQ piece, as the skewer slots record them and the grill and the table draw them.
/// Any other number is drawn as kind 1.
/// </summary>
public static class BBQKinds
{
    public const int Beef = 1, GreenPepper = 2, Onion = 3, Prawn = 4;

    /// <summary>The kinds each order wants on its skewers: 1 beef, 2 seafood.</summary>
    public static int[] Wanted(int flavor) => flavor == 2
        ? new[] { Prawn, GreenPepper, Onion }
        : new[] { Beef, GreenPepper, Onion };
}
