using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.FallingBaskets;
using static Quorvane.Content.IqTestA63Templates;

namespace Quorvane.Content;

/// <summary>
/// Sort the falling things (level 3): things fall one by one, and the child drags each into the
/// basket of its kind, shown by two pictures peeking out of it. First two baskets (toys, clothes),
/// then four (and fruits, animals), then all six (and tools, vegetables). The hearts top left show
/// how many mistakes are left.
/// </summary>
public static class IqRoomTestA63Scene
{
    public const string Name = TestA63ObjectEmmiter.SceneName;
    public const string HeartText = "HeartsLeft";
    public const float BasketY = -3.3f, BasketSize = 2.2f;
    public static readonly Vector2 BasketZone = new(2.4f, 2.3f);

    /// <summary>The baskets from left to right: kind, object name, and the two pictures that show the kind.</summary>
    public static readonly (string Type, string Name, string[] Shows)[] Baskets =
    {
        (Tools, "BasketTools", new[] { "toolbox", "axe" }),
        (Fruits, "BasketFruits", new[] { "tangerine", "cherries" }),
        (Toys, "BasketToys", new[] { "puzzle-piece", "balloon" }),
        (Clothes, "BasketClothes", new[] { "shorts", "billed-cap" }),
        (Animals, "BasketAnimals", new[] { "cow-face", "monkey-face" }),
        (Vegetables, "BasketVegetables", new[] { "cucumber", "hot-pepper" }),
    };

    public static Vector3 BasketAt(int i) => new(-7.2f + i * 2.55f, BasketY, 0);

    /// <summary>The centre of the basket of a kind.</summary>
    public static Vector2 BasketOf(string type) => BasketAt(Array.FindIndex(Baskets, b => b.Type == type)).XY();

    /// <summary>How many of the first things the hand shows the way to their basket.</summary>
    public const int HintedThings = 2;
    public const float HintBelow = 3f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        HintTemplates.Place();
        var emitter = new GameObject("TestA63").AddComponent<TestA63ObjectEmmiter>();
        emitter.GoFruits = OfType(Fruits);
        emitter.GoVegetables = OfType(Vegetables);
        emitter.GoToys = OfType(Toys);
        emitter.GoTools = OfType(Tools);
        emitter.GoClothes = OfType(Clothes);
        emitter.GoAnimals = OfType(Animals);
        emitter.ClipBreak = SoundCatalog.Effect("heartbreak");
        emitter.ClipLoseVoice = SoundCatalog.Voice("oh no, the hearts are gone, try again");

        for (int i = 0; i < Baskets.Length; i++)
        {
            var (type, name, shows) = Baskets[i];
            var basket = Basket(name, type, BasketAt(i), shows);
            switch (type)
            {
                case Fruits: emitter.BakestFruits = basket; break;
                case Vegetables: emitter.BakestVegetables = basket; break;
                case Toys: emitter.BakestToys = basket; break;
                case Tools: emitter.BakestTools = basket; break;
                case Clothes: emitter.BakestClothes = basket; break;
                default: emitter.BakestAnimals = basket; break;
            }
            // every basket waits hidden for its stage
            basket.SetActive(false);
        }

        // the hearts, top left beside the pause button; a lost thing's cross shows under them
        var canvas = IqRoomKit.Canvas("Hearts", 5);
        var card = IqRoomKit.Card("HeartCard", canvas.transform, new Vector2(0f, 1f), new Vector2(330, -90), new Vector2(250, 110), "white");
        IqRoomKit.Picture("Heart", card.transform, "red-heart", IqRoomKit.Centre, new Vector2(-60, 0), 80);
        emitter.TextHeart = IqRoomKit.Label(HeartText, card.transform, "10", 60, IqRoomKit.Centre, new Vector2(45, 4), new Vector2(130, 100));
        GameObject.Create("WrongPos", new Vector3(-5.8f, 2.8f, -2f));

        emitter.gameObject.AddComponent<SortHint>();
        IqRoomDisplays.BuildA();
    }

    /// <summary>The hand slides from each of the first things, once it is well in view, to the basket of its kind.</summary>
    public sealed class SortHint : Behaviour
    {
        readonly HashSet<TestA63Item> _shown = new();
        // kept from frame to frame: the hint looks every frame
        readonly List<TestA63Item> _things = new();

        protected override void Update()
        {
            if (_shown.Count >= HintedThings) return;
            FindObjectsOfType(false, _things);
            TestA63Item? next = null;
            foreach (var thing in _things)
            {
                if (_shown.Contains(thing) || !thing.NeverCollide || thing.isMouseDown || thing.transform.position.Y > HintBelow) continue;
                next = thing;
                break;
            }
            _things.Clear();
            if (next is null) return;
            _shown.Add(next);
            var from = next.transform.position;
            var to = BasketOf(next.ItemType);
            Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(this, "DragTips_ShowTips",
                new List<Vector3> { new(from.X + 0.3f, from.Y - 0.4f, 0), new(to.X + 0.3f, to.Y + 0.2f, 0) });
        }
    }

    static GameObject Basket(string name, string type, Vector3 at, string[] shows)
    {
        var go = GameObject.Create(name, at);
        go.tag = TestA63ObjectEmmiter.BasketTag;
        SceneKit.Picture("Look", "basket", new Vector3(0, -0.1f, 0.2f), BasketSize, go.transform, 4);
        for (int k = 0; k < shows.Length; k++)
            SceneKit.Picture("Shows" + k, shows[k], new Vector3((k - 0.5f) * 1.0f, 0.85f, 0.4f), 0.95f, go.transform, 3);
        go.AddComponent<BoxCollider2D>().size = BasketZone;
        var basket = go.AddComponent<TestA63Basket>();
        basket.BasketType = type;
        basket.DropPoint = GameObject.Create(name + "Drop", at + new Vector3(0, -0.2f, 0));
        return go;
    }
}
