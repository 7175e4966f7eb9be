/*
 * Lays out the matching game in code and hands it to MatchCardManager. Build creates empty objects
 * as positions for rounds of one, two, three, four, six and eight pairs, then fills the manager's
 * template lists, sounds and party effect. HomeButton adds a separate canvas whose button calls
 * BackToStreet.GoHome by name.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.MiniGames.CardMatch;

namespace Quorvane.Content;

/// <summary>
/// Card matching ("FruitMatch"): grey fruit cards along the top, the fruits in a shuffled row
/// below; the child drags each fruit onto its card, which colours in and says its name. A house
/// button leads back to the street.
/// </summary>
public static class CardMatchScene
{
    public const string Name = "FruitMatch";

    [Scene(Name)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex(Palette.MintHex));
        SceneKit.Sound();
        SceneKit.Picture("Background", "background_mint", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.WorldText("Title", "Put each fruit on its card!", new Vector3(0, 4.3f, 0), 0.42f, Palette.Cocoa, order: 5);

        var go = new GameObject("MatchCardManager");
        var m = go.AddComponent<MatchCardManager>();
        var places = GameObject.Create("Places", Vector3.Zero);
        GameObject?[] Row(string name, int n, float y, float width)
        {
            // Splits the width into n equal cells and puts an empty object at the centre of each,
            // so the row is centred on x = 0: four over a width of 12 stand at -4.5, -1.5, 1.5 and
            // 4.5, and a single one at 0.
            var set = new GameObject?[n];
            for (int i = 0; i < n; i++)
                set[i] = GameObject.Create(name + i, new Vector3(-width / 2 + width * (i + 0.5f) / n, y, 0), places.transform);
            return set;
        }
        // The upper row comes first in the array: for six cards, elements 0 to 2 are at y 2.3 and
        // 3 to 5 at y 0.15.
        GameObject?[] Rows(string name, int perRow, float y0, float y1, float width)
            => Row(name + "A", perRow, y0, width).Concat(Row(name + "B", perRow, y1, width)).ToArray();
        const float CardsY = 1.4f, ObjectsY = -2.9f;
        (m.OneCardsPos, m.OneObjectsPos) = (Row("One", 1, CardsY, 3), Row("OneObject", 1, ObjectsY, 3));
        (m.TwoCardsPos, m.TwoObjectsPos) = (Row("Two", 2, CardsY, 7), Row("TwoObject", 2, ObjectsY, 7));
        (m.ThreeCardsPos, m.ThreeObjectsPos) = (Row("Three", 3, CardsY, 10), Row("ThreeObject", 3, ObjectsY, 10));
        (m.FourCardsPos, m.FourObjectsPos) = (Row("Four", 4, CardsY, 12), Row("FourObject", 4, ObjectsY, 12));
        (m.SixCardsPos, m.SixObjectsPos) = (Rows("Six", 3, 2.3f, 0.15f, 9), Row("SixObject", 6, -3.2f, 14));
        (m.EightCardsPos, m.EightObjectsPos) = (Rows("Eight", 4, 2.3f, 0.15f, 11), Row("EightObject", 8, -3.2f, 15));
        // Both lists are projected from Pairs in the same order, so an index means the same fruit
        // in CardList and ObjectList; sorting or filtering only one would break that.
        m.CardList = CardMatchTemplates.Pairs.Select(p => Templates.Get(CardMatchTemplates.CardName(p.Name))).ToArray();
        m.ObjectList = CardMatchTemplates.Pairs.Select(p => Templates.Get(CardMatchTemplates.ObjectName(p.Name))).ToArray();
        m.ClipCheers = new AudioClip?[] { SoundCatalog.Effect("cheer"), SoundCatalog.Effect("celebrate") };
        m.ClipLetsLearnMore = new AudioClip?[] { SoundCatalog.Voice("Let's match the fruits!") };
        m.ParticleCelebration = Templates.Get(CardMatchEffects.Party);

        HomeButton();
    }

    /// <summary>The house button at the top left that leads back to the street.</summary>
    public static void HomeButton()
    {
        var canvas = SceneKit.Canvas("HomeCanvas", null, 10);
        var back = canvas.gameObject.AddComponent<BackToStreet>();
        SceneKit.Button("HomeButton", canvas.transform, new Vector2(0, 1), new Vector2(100, -100), new Vector2(140, 140), "button_round_red", "house", null, back, nameof(BackToStreet.GoHome));
    }
}

/// <summary>Leads back to the street, at normal speed.</summary>
public sealed class BackToStreet : Behaviour
{
    public void GoHome()
    {
        // The time scale is global and outlives a scene change, so without this reset a paused or
        // slowed game would leave the street paused or slowed too.
        Time.timeScale = 1f;
        SceneManager.LoadScene("Home");
    }
}
