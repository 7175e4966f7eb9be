/*
 * Builds the customers as ready-made game objects, each registered by the name in its Template
 * attribute. The small methods pair a name with a customer index and hand over to Walker, for
 * those on the move, or Sitter, for those at the table. Sitter goes on to build an animator and
 * sounds from the Feelings table when the customer has to eat. Array gathers one kind for all
 * customers by asking Templates for the same names, so names and indexes must stay in step with
 * the street's list.
 */
using Quorvane.Content.Art;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Eating;

namespace Quorvane.Content;

/// <summary>
/// The restaurant customers, one of each kind per customer index of the street's walkers:
/// "CustomerIn&lt;i&gt;" walks to the order table, "CustomerSit&lt;i&gt;" sits at the order table,
/// "CustomerEat&lt;i&gt;" sits and eats (its face shows each feeling), "CustomerOut&lt;i&gt;" walks out.
/// </summary>
public static class CustomerTemplates
{
    /// <summary>
    /// All customer pictures, faces included, are sized to this one height, so a change of feeling
    /// does not make the customer grow or shrink.
    /// </summary>
    public const float Height = 3.2f;
    public static int Count => StreetTemplates.Customers.Count;
    /// <summary>
    /// The template methods use fixed indexes 0 to 4, so the street's list needs at least five
    /// entries.
    /// </summary>
    static string Who(int i) => StreetTemplates.Customers[i];

    [Template("CustomerIn0")] static GameObject In0() => Walker("CustomerIn0", 0, true);
    [Template("CustomerIn1")] static GameObject In1() => Walker("CustomerIn1", 1, true);
    [Template("CustomerIn2")] static GameObject In2() => Walker("CustomerIn2", 2, true);
    [Template("CustomerIn3")] static GameObject In3() => Walker("CustomerIn3", 3, true);
    [Template("CustomerIn4")] static GameObject In4() => Walker("CustomerIn4", 4, true);
    [Template("CustomerOut0")] static GameObject Out0() => Walker("CustomerOut0", 0, false);
    [Template("CustomerOut1")] static GameObject Out1() => Walker("CustomerOut1", 1, false);
    [Template("CustomerOut2")] static GameObject Out2() => Walker("CustomerOut2", 2, false);
    [Template("CustomerOut3")] static GameObject Out3() => Walker("CustomerOut3", 3, false);
    [Template("CustomerOut4")] static GameObject Out4() => Walker("CustomerOut4", 4, false);
    [Template("CustomerSit0")] static GameObject Sit0() => Sitter("CustomerSit0", 0, false);
    [Template("CustomerSit1")] static GameObject Sit1() => Sitter("CustomerSit1", 1, false);
    [Template("CustomerSit2")] static GameObject Sit2() => Sitter("CustomerSit2", 2, false);
    [Template("CustomerSit3")] static GameObject Sit3() => Sitter("CustomerSit3", 3, false);
    [Template("CustomerSit4")] static GameObject Sit4() => Sitter("CustomerSit4", 4, false);
    [Template("CustomerEat0")] static GameObject Eat0() => Sitter("CustomerEat0", 0, true);
    [Template("CustomerEat1")] static GameObject Eat1() => Sitter("CustomerEat1", 1, true);
    [Template("CustomerEat2")] static GameObject Eat2() => Sitter("CustomerEat2", 2, true);
    [Template("CustomerEat3")] static GameObject Eat3() => Sitter("CustomerEat3", 3, true);
    [Template("CustomerEat4")] static GameObject Eat4() => Sitter("CustomerEat4", 4, true);

    /// <summary>
    /// Joins the kind and each index into a template name: "CustomerSit" gives "CustomerSit0",
    /// "CustomerSit1" and so on up to Count - 1. The result's index is therefore the customer
    /// index. Count follows the street's list but the template methods are written out by hand, so
    /// a new customer also needs its own In, Out, Sit and Eat method.
    /// </summary>
    public static GameObject?[] Array(string kind)
    {
        var a = new GameObject?[Count];
        for (int i = 0; i < a.Length; i++) a[i] = Templates.Get(kind + i);
        return a;
    }

    static GameObject Walker(string name, int i, bool toTable)
    {
        var go = new GameObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("customer_" + Who(i), Height);
        sr.sortingOrder = 20;
        // The direction decides both the walking script and the picture: a customer on the way out
        // is mirrored to face the other way.
        if (toTable) go.AddComponent<CharactorWalkToTable>();
        else { go.AddComponent<CharactorWalkOutOfShop>(); sr.flipX = true; }
        go.AddComponent<WalkerBob>();
        return go;
    }

    /// <summary>The feelings the eating customer shows, by animation state, and how long each lasts.</summary>
    static readonly (string State, string Face, float Length, string? Event)[] Feelings =
    {
        ("idle", "normal", 0f, null),
        ("openMouth", "open", 0f, null),
        ("normalFace", "normal", 0f, null),
        ("eat", "eat", 1.0f, "afterEat"),
        ("tasteGood", "good", 1.2f, "afterExpression"),
        ("tasteBad", "bad", 1.2f, "afterExpression"),
        ("happy", "happy", 1f, null),
        ("gloomy", "gloomy", 1f, null),
        ("angry", "angry", 1f, null),
    };

    /// <summary>
    /// A customer who only sits is finished once it has its tag and picture. One who eats also gets
    /// an animator with one state per row of Feelings.
    /// </summary>
    static GameObject Sitter(string name, int i, bool eats)
    {
        var go = new GameObject(name) { tag = "Charactor" };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("customer_" + Who(i), Height);
        // Lower than the walkers' 20, so a customer walking past is drawn in front of one who
        // sits.
        sr.sortingOrder = 10;
        if (!eats) return go;

        var ctrl = new AnimatorController(name);
        foreach (var (state, face, length, ev) in Feelings)
        {
            // A length of 0 marks a face that is held: it becomes a looping clip of 0.1 s, since a
            // clip needs some duration. "tasteGood" with 1.2 plays once for 1.2 s.
            var clip = new AnimationClip(state, Math.Max(length, 0.1f), loop: length == 0f)
                .Sprites("", (0f, ArtCatalog.ForWorldSize($"customer_{Who(i)}_{face}", Height)));
            // A chewing swell to 1.06 and back. The last key at 1 s matches the length of "eat" in
            // the table, so change the two together.
            if (state == "eat") clip.Scale("", (0f, 1f), (0.5f, 1.06f), (1f, 1f));
            // The event sits at the very end of the clip: "afterEat" at 1.0 s, "afterExpression"
            // at 1.2 s.
            if (ev is not null) clip.Event(length, ev);
            var s = ctrl.AddState(state, clip);
            if (state != "idle") ctrl.AddTrigger(state);
            // Timed feelings fall back to "idle" when their clip has played, but "eat" goes to
            // "normalFace". Held faces get no way out here and stay until another trigger fires.
            if (length > 0f && state != "eat") s.AddTransition("idle").hasExitTime = true;
            if (state == "eat") s.AddTransition("normalFace").hasExitTime = true;
        }
        // A second pass, so all states and triggers exist before they are linked. Each trigger has
        // its state's name and can interrupt whatever face is showing.
        foreach (var (state, _, _, _) in Feelings)
            if (state != "idle") ctrl.AddAnyStateTransition(state).When(state);
        ctrl.defaultState = "idle";
        go.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        var eat = go.AddComponent<charactorEat>();
        eat.clipEat = Sound.SoundCatalog.Effect("eat");
        eat.clipsTasteGood = new AudioClip?[] { Sound.SoundCatalog.Effect("yummy") };
        eat.clipsTasteBad = new AudioClip?[] { Sound.SoundCatalog.Effect("yuck") };
        eat.ClipSigh = Sound.SoundCatalog.Effect("sigh");
        return go;
    }
}
