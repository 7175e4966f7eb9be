/*
 * Pins down how NotificationCenter stores observers by name and delivers posts to them. The small
 * Behaviour classes are the receivers: they count, record, post again or start a routine when
 * their method of the posted name is called. A typical test registers one or more of them through
 * Hub, posts, and compares what they heard with the hub's lists and the captured log. The hub is
 * made on first use and belongs to the current world, so a TestWorld has to be open before Hub is
 * touched.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Tests.Messaging;

public class NotificationCenterTests
{
    /// <summary>
    /// Both methods raise the same counter and overwrite the same field, so heard is a total over
    /// both names and last holds the latest notification only.
    /// </summary>
    public sealed class Ear : Behaviour
    {
        public int heard;
        public Notification? last;
        public void Ping(Notification n) { heard++; last = n; }
        public void Pong(Notification n) { heard++; last = n; }
    }

    /// <summary>Takes the post with no parameter.</summary>
    public sealed class BareEar : Behaviour
    {
        public int heard;
        public void Ping() => heard++;
    }

    /// <summary>Has no method of the posted name.</summary>
    public sealed class Deaf : Behaviour { }

    /// <summary>Writes what it hears into a shared record, and can post or register while hearing.</summary>
    public sealed class Recorder : Behaviour
    {
        public List<string>? record;
        public string label = "";
        /// <summary>
        /// Runs after the receiver has written its own entry, so entries caused by the callback
        /// come later in the record.
        /// </summary>
        public Action? onHear;
        public void Ping(Notification n) { record!.Add(label + ":" + n.name); onHear?.Invoke(); }
        /// <summary>
        /// Does not run onHear, so a receiver that posts Inner while hearing Ping cannot set off a
        /// chain without end.
        /// </summary>
        public void Inner(Notification n) => record!.Add(label + ":" + n.name);
    }

    /// <summary>
    /// Asks for the hub on each use instead of keeping it, because a new world, or a destroyed hub
    /// object, gives a different one.
    /// </summary>
    static NotificationCenter Hub => NotificationCenter.DefaultCenter();

    [Theory]
    [InlineData("registered once", 1)]
    [InlineData("registered twice", 1)]
    [InlineData("switched off", 1)]
    [InlineData("destroyed since", 0)]
    [InlineData("component destroyed, object alive", 0)]
    [InlineData("object inactive", 0)]
    public void ARegisteredObserverIsCalledOncePerPostUnlessItIsGone(string situation, int expected)
    {
        using var w = new TestWorld();
        var go = new GameObject("Listener");
        var ear = go.AddComponent<Ear>();
        Hub.AddObserver(ear, "Ping");
        switch (situation)
        {
            // Adding the same observer under the same name again leaves a single entry, so one
            // post still makes one call.
            case "registered twice": Hub.AddObserver(ear, "Ping"); break;
            // Being disabled does not stop delivery; an inactive object, tested below, does.
            case "switched off": ear.enabled = false; break;
            // Destroy works at the end of the frame, so the step is needed before the observer
            // really counts as gone.
            case "destroyed since": EngineObject.Destroy(go); w.Step(); break;
            case "component destroyed, object alive": EngineObject.Destroy(ear); w.Step(); break;
            case "object inactive": go.SetActive(false); break;
        }
        w.Step();
        // Drops what the setup may have logged, so the empty log asserted below speaks for the
        // post alone.
        Log.ClearCaptured();

        Hub.PostNotification(null, "Ping");

        // The count can still be read when the component is destroyed, since the managed object
        // lives on as long as the test refers to it.
        Assert.Equal(expected, ear.heard);
        Assert.Empty(w.LogLines);
    }

    /// <summary>
    /// An entry names a component, but delivery goes to the whole object. Two entries on one object
    /// therefore call each matching method twice: first, second and the unregistered bare all end
    /// at 2, and the component without the method is passed over without a log line.
    /// </summary>
    [Fact]
    public void EveryComponentOfTheObjectIsCalledOncePerRegisteredEntry()
    {
        using var w = new TestWorld();
        var go = new GameObject("Two ears");
        var first = go.AddComponent<Ear>();
        var second = go.AddComponent<Ear>();
        var bare = go.AddComponent<BareEar>();   // never registered, has the method
        go.AddComponent<Deaf>();                 // has no such method
        Hub.AddObserver(first, "Ping");
        Hub.AddObserver(second, "Ping");

        Hub.PostNotification(null, "Ping");

        Assert.Equal(2, first.heard);
        Assert.Equal(2, second.heard);
        Assert.Equal(2, bare.heard);
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void AComponentRegisteredUnderTwoNamesHearsBoth()
    {
        using var w = new TestWorld();
        var ear = new GameObject("Ear").AddComponent<Ear>();
        Hub.AddObserver(ear, "Ping");
        // The sender given here does not filter: the post of Pong below has a null sender and
        // still arrives.
        Hub.AddObserver(ear, "Pong", sender: "ignored");

        Hub.PostNotification(null, "Ping");
        Hub.PostNotification(null, "Pong");

        Assert.Equal(2, ear.heard);
        Assert.Equal("Pong", ear.last!.name);
    }

    /// <summary>
    /// Covers no data, a string, boxed values, a struct and a list, so that both equality and
    /// identity can be checked on arrival.
    /// </summary>
    public static IEnumerable<object?[]> Payloads() => new[]
    {
        new object?[] { null },
        new object?[] { "PlateFrom" },
        new object?[] { 3 },
        new object?[] { true },
        new object?[] { new Vector3(1, 2, 3) },
        new object?[] { new List<Vector3> { Vector3.One } },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void ThePostersDataAndSenderReachTheReceiverUnchanged(object? data)
    {
        using var w = new TestWorld();
        var ear = new GameObject("Ear").AddComponent<Ear>();
        var poster = new GameObject("Poster").AddComponent<Deaf>();
        Hub.AddObserver(ear, "Ping");

        Hub.PostNotification(poster, "Ping", data);

        Assert.Same(poster, ear.last!.sender);
        Assert.Equal("Ping", ear.last.name);
        Assert.Equal(data, ear.last.data);
        // For reference types equality is not enough: the receiver must get the very object that
        // was posted, not an equal copy.
        if (data is not null && !data.GetType().IsValueType) Assert.Same(data, ear.last.data);
    }

    /// <summary>
    /// The second argument is the one line the action must log, or null when it must log nothing.
    /// </summary>
    [Theory]
    [InlineData("add with an empty name", "Null name specified for notification in AddObserver.")]
    [InlineData("add with no name", "Null name specified for notification in AddObserver.")]
    [InlineData("post an empty name", "Null name sent to PostNotification.")]
    [InlineData("post with no name", "Null name sent to PostNotification.")]
    [InlineData("post a name nobody registered", "Notify list not found in PostNotification.")]
    [InlineData("post a name emptied by RemoveObserver", "Notify list not found in PostNotification.")]
    [InlineData("post a name whose observers are all gone", null)]
    public void RefusedAndDroppedPostsAreLoggedAndChangeNothing(string action, string? line)
    {
        using var w = new TestWorld();
        var ear = new GameObject("Ear").AddComponent<Ear>();
        Hub.AddObserver(ear, "Ping");
        switch (action)
        {
            case "post a name emptied by RemoveObserver":
                // Removing the last observer takes the name away too, so the later post logs that
                // its list was not found. In the next case the observer is destroyed instead, the
                // name stays, and the same post is silent.
                Hub.RemoveObserver(ear, "Ping");
                break;
            case "post a name whose observers are all gone":
                EngineObject.Destroy(ear.gameObject);
                w.Step();
                break;
        }
        // Separates preparation from action: only lines logged by the second switch are compared.
        Log.ClearCaptured();

        switch (action)
        {
            case "add with an empty name": Hub.AddObserver(ear, ""); break;
            case "add with no name": Hub.AddObserver(ear, null); break;
            case "post an empty name": Hub.PostNotification(ear, ""); break;
            case "post with no name": Hub.PostNotification(new Notification(ear, null!)); break;
            case "post a name nobody registered": Hub.PostNotification(ear, "Nobody_Listens"); break;
            // Serves both prepared cases, which differ in what the first switch did and not in
            // what is posted.
            default: Hub.PostNotification(ear, "Ping"); break;
        }

        Assert.Equal(line is null ? Array.Empty<string>() : new[] { line }, w.LogLines.Select(l => l.Text));
        // A refused registration must not leave a list behind under the empty name.
        Assert.DoesNotContain("", Hub.notifications.Keys);
        Assert.Equal(0, ear.heard);
    }

    [Fact]
    public void ObserversFoundGoneArePrunedAfterThePostButTheNameStays()
    {
        using var w = new TestWorld();
        var gone = new GameObject("Gone").AddComponent<Ear>();
        var stays = new GameObject("Stays").AddComponent<Ear>();
        Hub.AddObserver(gone, "Ping");
        Hub.AddObserver(null, "Ping");           // a null observer is stored and skipped
        Hub.AddObserver(stays, "Ping");
        EngineObject.Destroy(gone.gameObject);
        w.Step();

        Hub.PostNotification(null, "Ping");

        Assert.Equal(1, stays.heard);
        // The post drops both the destroyed and the null entry from the three stored, leaving the
        // one live observer.
        Assert.Equal(new Component?[] { stays }, Hub.notifications["Ping"]);

        EngineObject.Destroy(stays.gameObject);
        w.Step();
        Log.ClearCaptured();
        // The first of these posts finds the last observer gone and prunes it; the second meets an
        // empty list under a name that still exists. Neither may log.
        Hub.PostNotification(null, "Ping");
        Hub.PostNotification(null, "Ping");
        Assert.Empty(Hub.notifications["Ping"]);
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void DeliveryFollowsRegistrationOrderAndNestedPostsRunInside()
    {
        using var w = new TestWorld();
        var record = new List<string>();
        var a = new GameObject("A").AddComponent<Recorder>();
        var b = new GameObject("B").AddComponent<Recorder>();
        var c = new GameObject("C").AddComponent<Recorder>();
        a.label = "a"; b.label = "b"; c.label = "c";
        a.record = b.record = c.record = record;
        // Registers b before a although a was created first, so the expected order can come only
        // from registration.
        Hub.AddObserver(b, "Ping");
        Hub.AddObserver(a, "Ping");
        Hub.AddObserver(c, "Inner");
        // Posts from inside a delivery. The inner post finishes before the outer one goes on,
        // which puts c:Inner between b:Ping and a:Ping.
        b.onHear = () => Hub.PostNotification(b, "Inner");

        Hub.PostNotification(null, "Ping");

        Assert.Equal(new[] { "b:Ping", "c:Inner", "a:Ping" }, record);
    }

    [Fact]
    public void AnObserverAddedDuringAPostIsFirstReachedByTheNextPost()
    {
        using var w = new TestWorld();
        var record = new List<string>();
        var a = new GameObject("A").AddComponent<Recorder>();
        var late = new GameObject("Late").AddComponent<Recorder>();
        a.label = "a"; late.label = "late";
        a.record = late.record = record;
        Hub.AddObserver(a, "Ping");
        // This runs at each post that a hears, so the second post tries to add late again. The
        // expected record has late:Ping only once, because a repeated registration adds no entry.
        a.onHear = () => Hub.AddObserver(late, "Ping");

        Hub.PostNotification(null, "Ping");
        // The post in progress must not reach the newcomer, although it joined the same name's
        // list before that post returned.
        Assert.Equal(new[] { "a:Ping" }, record);

        Hub.PostNotification(null, "Ping");
        Assert.Equal(new[] { "a:Ping", "a:Ping", "late:Ping" }, record);
    }

    [Fact]
    public void AnObserverTakenAwayAtOnceByAnEarlierReceiverIsSkipped()
    {
        using var w = new TestWorld();
        var record = new List<string>();
        var a = new GameObject("A").AddComponent<Recorder>();
        var b = new GameObject("B").AddComponent<Recorder>();
        a.label = "a"; b.label = "b";
        a.record = b.record = record;
        Hub.AddObserver(a, "Ping");
        Hub.AddObserver(b, "Ping");
        // Needs DestroyImmediate: a plain Destroy would leave b alive until the end of the frame,
        // and b would still hear this post.
        a.onHear = () => EngineObject.DestroyImmediate(b.gameObject);

        Hub.PostNotification(null, "Ping");

        Assert.Equal(new[] { "a:Ping" }, record);
        // The entry that died during the post is already pruned when the post returns, with no
        // second post needed.
        Assert.Equal(new Component?[] { a }, Hub.notifications["Ping"]);
    }

    /// <summary>Starts a routine when it hears the post.</summary>
    public sealed class Starter : Behaviour
    {
        public readonly List<string> steps = new();
        /// <summary>
        /// Takes no notification, and the routine it starts runs up to its first yield inside the
        /// StartCoroutine call.
        /// </summary>
        public void Ping() => StartCoroutine(Steps());
        System.Collections.IEnumerator Steps()
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
        }
    }

    [Fact]
    public void ARoutineStartedByAReceiverHasRunItsFirstStepWhenThePostReturns()
    {
        using var w = new TestWorld();
        var starter = new GameObject("Starter").AddComponent<Starter>();
        Hub.AddObserver(starter, "Ping");

        Hub.PostNotification(null, "Ping");

        // No frame has passed yet, so only the part before the yield has run; the step after this
        // brings the rest.
        Assert.Equal(new[] { "first" }, starter.steps);
        w.Step();
        Assert.Equal(new[] { "first", "second" }, starter.steps);
    }

    const string PlainScene = "FoundationTest_HubPlain";

    [Fact]
    public void TheHubIsOneKeptObjectMadeOnFirstUse()
    {
        using var w = new TestWorld();
        SceneRegistry.Register(PlainScene, () => new GameObject("Scenery"));
        var hub = NotificationCenter.DefaultCenter();
        var ear = new GameObject("Ear").AddComponent<Ear>();
        hub.AddObserver(ear, "Ping");

        Assert.Same(hub, NotificationCenter.DefaultCenter());
        // Loads twice, so the hub has to survive both leaving its first scene and a reload of the
        // same one.
        w.Load(PlainScene);
        w.Load(PlainScene);

        Assert.Same(hub, NotificationCenter.DefaultCenter());
        Assert.True(hub.gameObject.isKeptAcrossLoads);
        Assert.Single(EngineObject.FindObjectsOfType<NotificationCenter>());
        Assert.Equal("Default Notification Center", hub.gameObject.name);
        Assert.True(hub.notifications.ContainsKey("Ping"));   // registrations outlive their scenes
    }

    [Fact]
    public void AHubWhoseObjectWasDestroyedIsReplacedByAnEmptyOne()
    {
        using var w = new TestWorld();
        var old = NotificationCenter.DefaultCenter();
        // Gives the old hub an entry, so the empty lists of the new one show that registrations
        // are not carried over.
        old.AddObserver(new GameObject("Ear").AddComponent<Ear>(), "Ping");
        EngineObject.Destroy(old.gameObject);
        w.Step();

        var fresh = NotificationCenter.DefaultCenter();

        Assert.NotSame(old, fresh);
        Assert.Empty(fresh.notifications);
    }

    [Fact]
    public void EachWorldStartsWithNoHub()
    {
        // Declared outside the first world, so its hub can still be compared by reference after
        // that world is disposed.
        NotificationCenter first;
        using (var w = new TestWorld()) first = NotificationCenter.DefaultCenter();
        using var w2 = new TestWorld();
        // Has to come before the next call to DefaultCenter, which would itself create a hub.
        Assert.Empty(EngineObject.FindObjectsOfType<NotificationCenter>());
        Assert.NotSame(first, NotificationCenter.DefaultCenter());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryReceiverOfOnePostThatTakesANotificationGetsTheSameOneWhateverComesBeforeIt(bool bareFirst)
    {
        using var w = new TestWorld();
        var go = new GameObject("Mixed");
        // Component order is the point of this test: the receiver without a parameter sits before
        // or after the one that takes the notification, and neither order may change what the
        // latter gets.
        var bare = bareFirst ? go.AddComponent<BareEar>() : null;
        var first = go.AddComponent<Ear>();
        bare ??= go.AddComponent<BareEar>();
        var other = new GameObject("Other").AddComponent<Ear>();
        var poster = new GameObject("Poster").AddComponent<Deaf>();
        Hub.AddObserver(first, "Ping");
        Hub.AddObserver(other, "Ping");

        Hub.PostNotification(poster, "Ping", "PlateFrom");

        // Only one entry points at this object, so bare hears the post once; the second entry
        // belongs to an object without a BareEar.
        Assert.Equal(1, bare.heard);
        // One notification serves the whole post, across objects as well as across components.
        Assert.Same(first.last, other.last);
        Assert.Same(poster, first.last!.sender);
        Assert.Equal("Ping", first.last.name);
        Assert.Equal("PlateFrom", first.last.data);
    }

    [Fact]
    public void APostToReceiversThatTakeNothingMakesNoGarbage()
    {
        using var w = new TestWorld();
        var go = new GameObject("Ears");
        var bare = go.AddComponent<BareEar>();
        go.AddComponent<Deaf>();
        Hub.AddObserver(bare, "Ping");
        Hub.AddObserver(new GameObject("Second").AddComponent<BareEar>(), "Ping");
        // Warms up first, so one-time allocations such as those of first use fall before the
        // measurement begins.
        for (int i = 0; i < 20; i++) Hub.PostNotification(null, "Ping");

        // Counts allocations of this thread only, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Hub.PostNotification(bare, "Ping");
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // 20 warm-up posts and 100 measured ones make 120, which shows that the posts measured
        // were really delivered.
        Assert.Equal(120, bare.heard);
        Assert.Equal(0, made);
    }
}
