/*
 * Builds the card and fruit templates of card matching, and the particle bursts that go with them,
 * entirely in code. Each parameterless template method passes a fixed index to Card or Piece,
 * which look up that row of Pairs and assemble a root object with collider, picture and behaviour.
 * Card and fruit carry the same pair name in ObjectName, which is what ties them together. Cards
 * also fetch the sparkle template by its name constant.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.MiniGames.CardMatch;

namespace Quorvane.Content;

/// <summary>The picture cards of card matching and the fruit that belongs on each, one pair per fruit.</summary>
public static class CardMatchTemplates
{
    /// <summary>The pairs: the name a card shows and speaks, and the picture.</summary>
    public static readonly (string Name, string Art)[] Pairs =
    {
        ("Apple", "red-apple"), ("Banana", "banana"), ("Grapes", "grapes"), ("Strawberry", "strawberry"),
        ("Watermelon", "watermelon"), ("Pineapple", "pineapple"), ("Orange", "tangerine"), ("Cherries", "cherries"),
        ("Pear", "pear"), ("Lemon", "lemon"), ("Peach", "peach"), ("Kiwi", "kiwi-fruit"),
    };

    public const string PieceTag = "Ingrediant";
    /// <summary>
    /// Sets both the touch area and the stretched back of a card, so the two stay equal when it
    /// changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(2.0f, 2.5f);
    public const float ObjectSize = 1.35f;

    /// <summary>
    /// Must give the same string as the literal in the matching Template attribute: "Apple" gives
    /// "CardApple". Renaming a pair means editing both of its attributes too.
    /// </summary>
    public static string CardName(string pair) => "Card" + pair;
    public static string ObjectName(string pair) => "Object" + pair;

    // one card and one object template per pair, in the order of the pairs
    [Template("CardApple")] static GameObject Card0() => Card(0);
    [Template("ObjectApple")] static GameObject Object0() => Piece(0);
    [Template("CardBanana")] static GameObject Card1() => Card(1);
    [Template("ObjectBanana")] static GameObject Object1() => Piece(1);
    [Template("CardGrapes")] static GameObject Card2() => Card(2);
    [Template("ObjectGrapes")] static GameObject Object2() => Piece(2);
    [Template("CardStrawberry")] static GameObject Card3() => Card(3);
    [Template("ObjectStrawberry")] static GameObject Object3() => Piece(3);
    [Template("CardWatermelon")] static GameObject Card4() => Card(4);
    [Template("ObjectWatermelon")] static GameObject Object4() => Piece(4);
    [Template("CardPineapple")] static GameObject Card5() => Card(5);
    [Template("ObjectPineapple")] static GameObject Object5() => Piece(5);
    [Template("CardOrange")] static GameObject Card6() => Card(6);
    [Template("ObjectOrange")] static GameObject Object6() => Piece(6);
    [Template("CardCherries")] static GameObject Card7() => Card(7);
    [Template("ObjectCherries")] static GameObject Object7() => Piece(7);
    [Template("CardPear")] static GameObject Card8() => Card(8);
    [Template("ObjectPear")] static GameObject Object8() => Piece(8);
    [Template("CardLemon")] static GameObject Card9() => Card(9);
    [Template("ObjectLemon")] static GameObject Object9() => Piece(9);
    [Template("CardPeach")] static GameObject Card10() => Card(10);
    [Template("ObjectPeach")] static GameObject Object10() => Piece(10);
    /// <summary>
    /// Index 11 is the last of the twelve pairs. Nothing here loops over Pairs, so another pair
    /// needs its own two methods with literal names.
    /// </summary>
    [Template("CardKiwi")] static GameObject Card11() => Card(11);
    [Template("ObjectKiwi")] static GameObject Object11() => Piece(11);

    static GameObject Card(int i)
    {
        var (pair, art) = Pairs[i];
        var root = new GameObject(CardName(pair)) { tag = MatchCardManager.CardTag };
        var box = root.AddComponent<BoxCollider2D>();
        box.size = CardSize;
        // A trigger reports overlaps without pushing the fruit away.
        box.isTrigger = true;
        var back = SceneKit.Picture("CardBack", "panel_white", new Vector3(0, 0, 0.1f), CardSize.Y, root.transform, 0);
        // Replaces the scale with one per axis, so the back fills CardSize whatever the sprite's
        // proportions: a sprite of 4 by 4 units gets 0.5 and 0.625. The sprite must exist by now,
        // as its size is read.
        back.transform.localScale = new Vector3(CardSize.X / back.sprite!.size.X, CardSize.Y / back.sprite.size.Y, 1);
        // Each art name in Pairs also needs a picture with the "_grey" suffix, such as
        // "red-apple_grey".
        var pic = SceneKit.Picture("MatchCardPic", art + "_grey", new Vector3(0, 0.25f, 0), 1.45f, root.transform, 2);
        var text = SceneKit.WorldText("MatchCardText", pair, new Vector3(0, -0.85f, -0.05f), 0.36f, Palette.Cocoa, root.transform, 3);
        text.gameObject.SetActive(false);
        var card = root.AddComponent<MatchCard>();
        // The bare pair name, without the "Card" prefix of the root, equal to the one Piece sets.
        card.ObjectName = pair;
        card.MatchCardPic = pic.gameObject;
        card.MatchCardText = text.gameObject;
        // Uses the same 1.45 as the grey picture, so the two agree in size.
        card.SpriteColored = ArtCatalog.ForWorldSize(art, 1.45f);
        // Looked up by pair name, not art name: the tangerine picture is spoken as "Orange".
        card.ClipObjectName = SoundCatalog.Voice(pair);
        card.ParticleComplete = Templates.Get(CardMatchEffects.Sparkle);
        return root;
    }

    static GameObject Piece(int i)
    {
        var (pair, art) = Pairs[i];
        var root = new GameObject(ObjectName(pair)) { tag = PieceTag };
        // The radius is 1.35 * 0.45 = 0.6075, so the circle is slightly narrower than the
        // picture's nominal size.
        root.AddComponent<CircleCollider2D>().radius = ObjectSize * 0.45f;
        // Kinematic keeps gravity from pulling the fruit down, while still giving the pair the
        // rigid body that trigger contacts need; the card has none.
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        SceneKit.Picture("Look", art, Vector3.Zero, ObjectSize, root.transform, 10);
        var piece = root.AddComponent<MatchObject>();
        piece.ObjectName = pair;
        piece.ClipsWrong = new AudioClip?[] { SoundCatalog.Effect("boop"), SoundCatalog.Effect("wrong") };
        return root;
    }
}

/// <summary>The sparkle of a matched card and the party of a cleared deal.</summary>
public static class CardMatchEffects
{
    public const string Sparkle = "CardMatchSparkle", Party = "CardMatchParty";

    [Template(Sparkle)]
    static GameObject Small()
    {
        var go = new GameObject(Sparkle);
        var ps = SparkleBurst.Add(go, new SparkleBurst.Look(96, 40, 0.5f, 0.8f, 2.5f, 0.45f, 0.3f, 14, 0.6f));
        // Lets a spawned copy start by itself, with no Play call.
        ps.main.playOnAwake = true;
        go.AddComponent<Quorvane.Foundation.Lifetime.DestroyFinishedParticles>();
        return go;
    }

    [Template(Party)]
    static GameObject Big()
    {
        var go = GameObject.Create(Party, new Vector3(0, 1f, -6f));
        var ps = SparkleBurst.Add(go, new SparkleBurst.Look(128, 60, 1f, 1.6f, 5f, 0.8f, 0.5f, 60, 2.5f));
        // Has to follow Add, which returns the particle system whose sprite is set here.
        ps.sprite = ArtCatalog.Get("party-popper", 128);
        ps.main.playOnAwake = true;
        go.AddComponent<Quorvane.Foundation.Lifetime.DestroyFinishedParticles>();
        return go;
    }
}
