using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using APolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Quorvane.Platform;

internal sealed partial class PhysicsWorld2D
{
    /// <summary>Two colliders that overlap (triggers) or touch (solid), as found in the latest step.</summary>
    internal sealed class ContactPair
    {
        public readonly Collider2D a, b;
        // the attached body's object, when it is not the collider's own (it hears the callbacks too)
        public GameObject? bodyObjectA, bodyObjectB;
        public int stamp;
        public bool entered;
        // the step it entered in; its key and place in the world's pairs
        public int enteredAt;
        public long key;
        public int slot;
        // taken out of the world's pairs: a touch that kept it finds its pair again
        public bool gone;
        // each side's listening behaviours (none: nobody to tell), and the sorting of the world's
        // listeners they were looked up under: they hold until the next sorting
        public List<Behaviour>? hearersA, hearersB;
        public int hearersSortedA = -1, hearersSortedB = -1;
        // solid contacts: this step's points, normals pointing from a to b; velocities before the step
        public readonly List<(Vector2 point, Vector2 normal, float normalImpulse, float tangentImpulse)> points = new(2);
        public Vector2 velocityA, velocityB;
        // what each side's stay callbacks get, filled again every step (a stay comes every step)
        public Collision2D? stayOfA, stayOfB;

        public ContactPair(Collider2D a, Collider2D b) { this.a = a; this.b = b; }

        // the world's membership count when the body objects were found: they change only with it
        int foundAt = int.MinValue;

        /// <summary>Found in this step; a solid pair also keeps its sides' velocities from before the step.</summary>
        public void Seen(int stamp, int membership, bool solid)
        {
            this.stamp = stamp;
            if (foundAt != membership)
            {
                foundAt = membership;
                bodyObjectA = BodyObject(a);
                bodyObjectB = BodyObject(b);
            }
            if (!solid) return;
            velocityA = a.link?.rb?.VelocityBefore(stamp) ?? Vector2.Zero;
            velocityB = b.link?.rb?.VelocityBefore(stamp) ?? Vector2.Zero;
        }

        static GameObject? BodyObject(Collider2D c)
        {
            var rb = c.link?.rb;
            return rb is null || ReferenceEquals(rb._go, c._go) ? null : rb._go;
        }
    }

    enum Callback { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit }

    readonly PairTable _triggerPairs = new();
    readonly PairTable _collisionPairs = new();

    /// <summary>
    /// Pairs by their key, and in the order they are told in: a new pair takes the place the last
    /// pair to go left (or a new place after all), as a dictionary's entries do, so the order
    /// stays what it has always been while the passes walk an array instead of the dictionary.
    /// </summary>
    internal sealed class PairTable
    {
        readonly Dictionary<long, ContactPair> _byKey = new();
        ContactPair?[] _slots = new ContactPair?[16];
        readonly Stack<int> _free = new();

        /// <summary>How many places were ever taken; those from 0 up to it hold the pairs (or nothing).</summary>
        public int Places { get; private set; }

        public int Count => _byKey.Count;
        public ContactPair? this[int place] => _slots[place];
        public Dictionary<long, ContactPair>.ValueCollection Values => _byKey.Values;

        public bool TryGetValue(long key, out ContactPair pair) => _byKey.TryGetValue(key, out pair!);

        public void Add(long key, ContactPair pair)
        {
            _byKey.Add(key, pair);
            int place = _free.Count > 0 ? _free.Pop() : Places++;
            if (place == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
            _slots[place] = pair;
            pair.key = key;
            pair.slot = place;
        }

        public void RemoveAt(int place)
        {
            var pair = _slots[place]!;
            _byKey.Remove(pair.key);
            pair.gone = true;
            _slots[place] = null;
            _free.Push(place);
        }

        public void Clear()
        {
            foreach (var p in _byKey.Values) p.gone = true;
            _byKey.Clear();
            Array.Clear(_slots);
            _free.Clear();
            Places = 0;
        }
    }
    int _stamp;

    // static and kinematic triggers in the scene at the last update: without any, the own pass has nothing to find
    int _nonDynamicTriggers;

    // the colliders some behaviour listens to
    readonly List<Collider2D> _listeners = new();

    /// <summary>
    /// The contacts the library keeps, after its step, as far as some behaviour listens to them.
    /// The library makes contacts only where a dynamic body is involved: solid ones that touch are
    /// collisions, those with a trigger that overlap are trigger pairs.
    /// </summary>
    void FindLibraryContacts()
    {
        foreach (var c in _listeners)
        {
            // nothing of the collider's touches: its body's contacts need no walk (a touch is there
            // only while the collider has shapes on a body that is in the world and enabled)
            if (c.touching.Count == 0 || KnownTriggersOnly(c)) continue;
            if (c.link is not { alive: true } link || !link.body.Enabled || c.fixtures.Count == 0) continue;
            WalkContacts(c, link);
        }
    }

    /// <summary>
    /// Takes the collider's touching contacts from its own list when each is a trigger contact of a
    /// pair already known: that finds no pair for the first time, so the order the body's contacts
    /// come in does not matter. False, leaving the rest to a walk of the body's contacts, at the
    /// first that is solid or new.
    /// </summary>
    bool KnownTriggersOnly(Collider2D c)
    {
        var touching = c.touching;
        var pairs = touching.pairs;
        var sortedAt = touching.sortedAt;
        for (int i = 0; i < touching.Count; i++)
        {
            // what this touch found under the same sorting of who listens, and with no rules to
            // ignore a pair, it finds again: its pair, or that the other side takes it
            if (sortedAt[i] == _sortings && !_anyIgnores)
            {
                var kept = pairs[i];
                if (kept is null) continue;
                if (!kept.gone)
                {
                    if (kept.stamp != _stamp) kept.Seen(_stamp, _membership, solid: false);
                    continue;
                }
            }
            var k = touching.contacts[i];
            var fa = k.FixtureA;
            var fb = k.FixtureB;
            if (!k.IsTouching || !(fa.IsSensor || fb.IsSensor)) return false;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            if (!ReferenceEquals(ca, c) && !ReferenceEquals(cb, c)) return false;
            var o = ReferenceEquals(ca, c) ? cb : ca;
            // a contact between two listeners is taken from the side with the lower id
            if (o.listens && o.id < c.id)
            {
                pairs[i] = null;
                sortedAt[i] = _sortings;
                continue;
            }
            if (Ignored(ca, cb)) continue;
            if (!_triggerPairs.TryGetValue(PairKey(ca, cb), out var tp)) return false;
            pairs[i] = tp;
            sortedAt[i] = _sortings;
            if (tp.stamp != _stamp) tp.Seen(_stamp, _membership, solid: false);
        }
        return true;
    }

    /// <summary>
    /// A collider's touching contacts, as the library began and ended them, each with the pair it
    /// was last found to keep (or none, when the other side takes it) and the sorting of the
    /// world's listeners that was found under.
    /// </summary>
    internal sealed class TouchList
    {
        public nkast.Aether.Physics2D.Dynamics.Contacts.Contact[] contacts = Array.Empty<nkast.Aether.Physics2D.Dynamics.Contacts.Contact>();
        public ContactPair?[] pairs = Array.Empty<ContactPair?>();
        public int[] sortedAt = Array.Empty<int>();
        public int Count;

        public void Add(nkast.Aether.Physics2D.Dynamics.Contacts.Contact k)
        {
            if (Count == contacts.Length)
            {
                int size = Math.Max(4, Count * 2);
                Array.Resize(ref contacts, size);
                Array.Resize(ref pairs, size);
                Array.Resize(ref sortedAt, size);
            }
            contacts[Count] = k;
            pairs[Count] = null;
            sortedAt[Count] = -1;
            Count++;
        }

        /// <summary>Takes the contact out by moving the last one into its place.</summary>
        public void Drop(nkast.Aether.Physics2D.Dynamics.Contacts.Contact k)
        {
            int i = Array.IndexOf(contacts, k, 0, Count);
            if (i < 0) return;
            int last = --Count;
            contacts[i] = contacts[last];
            pairs[i] = pairs[last];
            sortedAt[i] = sortedAt[last];
            contacts[last] = null!;
            pairs[last] = null;
        }
    }

    /// <summary>The touching contacts on the collider's body that are the collider's, in the body's order.</summary>
    void WalkContacts(Collider2D c, BodyLink link)
    {
        for (var e = link.body.ContactList; e is not null; e = e.Next)
        {
            var k = e.Contact;
            if (k is null || !k.IsTouching) continue;
            var fa = k.FixtureA;
            var fb = k.FixtureB;
            object? otherTag = ReferenceEquals(fa.Tag, c) ? fb.Tag : ReferenceEquals(fb.Tag, c) ? fa.Tag : null;
            if (otherTag is not Collider2D o) continue;
            // a contact between two listeners is taken from the side with the lower id
            if (o.listens && o.id < c.id) continue;
            var ca = (Collider2D)fa.Tag;
            var cb = (Collider2D)fb.Tag;
            if (fa.IsSensor || fb.IsSensor)
            {
                if (Ignored(ca, cb)) continue;
                long tk = PairKey(ca, cb);
                if (!_triggerPairs.TryGetValue(tk, out var tp))
                {
                    tp = new ContactPair(ca, cb);
                    _triggerPairs.Add(tk, tp);
                }
                if (tp.stamp != _stamp) tp.Seen(_stamp, _membership, solid: false);
                continue;
            }
            if (!k.Enabled) continue;
            long key = PairKey(ca, cb);
            if (!_collisionPairs.TryGetValue(key, out var pair))
            {
                pair = new ContactPair(ca, cb);
                _collisionPairs.Add(key, pair);
            }
            if (pair.stamp != _stamp)
            {
                pair.Seen(_stamp, _membership, solid: true);
                pair.points.Clear();
            }
            k.GetWorldManifold(out var normal, out var pts);
            var n = ShapeMath.N(normal);
            if (!ReferenceEquals(pair.a, ca)) n = -n;
            int count = k.Manifold.PointCount;
            for (int i = 0; i < count; i++)
            {
                var mp = k.Manifold.Points[i];
                pair.points.Add((ShapeMath.N(pts[i]), n, mp.NormalImpulse, mp.TangentImpulse));
            }
        }
    }

    /// <summary>The library found a contact's shapes touching (it asks whether the contact counts: it always does).</summary>
    static bool TouchBegins(nkast.Aether.Physics2D.Dynamics.Contacts.Contact k)
    {
        if (k.FixtureA.Tag is Collider2D a) a.touching.Add(k);
        if (k.FixtureB.Tag is Collider2D b) b.touching.Add(k);
        return true;
    }

    /// <summary>A touching contact's shapes came apart, or the contact went with one of them.</summary>
    static void TouchEnds(nkast.Aether.Physics2D.Dynamics.Contacts.Contact k)
    {
        if (k.FixtureA.Tag is Collider2D a) a.touching.Drop(k);
        if (k.FixtureB.Tag is Collider2D b) b.touching.Drop(k);
    }

    /// <summary>One shape piece of a static or kinematic collider, with its box this step.</summary>
    sealed class Piece
    {
        public Collider2D collider = null!;
        public ABody body = null!;
        public AShape shape = null!;
        public int child;
        public AXf xf;
        // a kinematic piece's entry among the still triggers or solids
        public PieceList? mirrorList;
        public int mirror;
        // a rectangle square to the axes on an unturned body: its corners in the body, and in the world now
        public bool square, upright;
        public float x0, y0, x1, y1, minX, minY, maxX, maxY;
        // the pair it last overlapped in: met again, it needs no looking up while that pair lasts
        public ContactPair? met;

        /// <summary>Where the piece is now (its body's pose in <see cref="xf"/>, which turns by <paramref name="angle"/>).</summary>
        public void Place(float angle, nkast.Aether.Physics2D.Common.Vector2 at)
        {
            upright = square && angle == 0;
            if (!upright) return;
            minX = x0 + at.X; maxX = x1 + at.X;
            minY = y0 + at.Y; maxY = y1 + at.Y;
        }

        /// <summary>Finds whether the shape is a rectangle square to its body's axes, and its corners.</summary>
        public void Measure()
        {
            square = false;
            if (shape is not APolygon { Vertices: { Count: 4 } v }) return;
            float ax = v[0].X, ay = v[0].Y, bx = ax, by = ay;
            for (int i = 1; i < 4; i++)
            {
                if (v[i].X != ax) bx = v[i].X;
                if (v[i].Y != ay) by = v[i].Y;
            }
            // every corner one of the four made of the two x and the two y
            int seen = 0;
            for (int i = 0; i < 4; i++)
            {
                int cx = v[i].X == ax ? 0 : v[i].X == bx ? 1 : -1;
                int cy = v[i].Y == ay ? 0 : v[i].Y == by ? 1 : -1;
                if (cx < 0 || cy < 0) return;
                seen |= 1 << (cx * 2 + cy);
            }
            if (seen != 15) return;
            square = true;
            x0 = MathF.Min(ax, bx); x1 = MathF.Max(ax, bx);
            y0 = MathF.Min(ay, by); y1 = MathF.Max(ay, by);
        }
    }

    /// <summary>Pieces and their boxes (each side in an array of its own, to be compared several at a time), kept from step to step to spare the garbage.</summary>
    sealed class PieceList
    {
        public Piece[] items = Array.Empty<Piece>();
        public float[] minX = Array.Empty<float>(), minY = Array.Empty<float>(), maxX = Array.Empty<float>(), maxY = Array.Empty<float>();
        public int count;

        public Piece Add(Collider2D c, ABody body, AShape shape, int child, in AXf xf, in AABB b)
        {
            if (count == items.Length)
            {
                Array.Resize(ref items, Math.Max(16, count * 2));
                Array.Resize(ref minX, items.Length);
                Array.Resize(ref minY, items.Length);
                Array.Resize(ref maxX, items.Length);
                Array.Resize(ref maxY, items.Length);
            }
            var p = items[count] ??= new Piece();
            p.collider = c; p.body = body; p.shape = shape; p.child = child; p.xf = xf;
            p.Measure();
            p.Place(body.Rotation, body.Position);
            Set(count, b);
            count++;
            return p;
        }

        public void Set(int i, in AABB b)
        {
            minX[i] = b.LowerBound.X; minY[i] = b.LowerBound.Y; maxX[i] = b.UpperBound.X; maxY[i] = b.UpperBound.Y;
        }
    }

    // the colliders on static and kinematic bodies
    readonly List<Collider2D> _stillColliders = new();
    readonly PieceList _stillTriggers = new(), _stillSolids = new(), _kinematicPieces = new();

    // bumped whenever a static body may have moved, changed shape or been switched: until then the
    // static pieces are kept and only the kinematic ones looked at again
    int _stillVersion;
    int _piecesVersion = -1;

    /// <summary>
    /// Trigger pairs the library makes no contact for: neither side dynamic, at least one side
    /// kinematic. Every piece on a kinematic body is tested against the static and kinematic
    /// triggers (and, when it is a trigger itself, the static and kinematic solids): boxes first,
    /// then an exact overlap test.
    /// </summary>
    void FindOwnTriggers()
    {
        if (_nonDynamicTriggers == 0) return;
        if (_piecesVersion == _stillVersion) MoveKinematicPieces();
        else GatherPieces();
        var kp = _kinematicPieces;
        for (int i = 0; i < kp.count; i++)
        {
            var k = kp.items[i];
            float x0 = kp.minX[i], y0 = kp.minY[i], x1 = kp.maxX[i], y1 = kp.maxY[i];
            Against(k, x0, y0, x1, y1, _stillTriggers);
            if (k.collider.isTrigger) Against(k, x0, y0, x1, y1, _stillSolids);
        }
    }

    void GatherPieces()
    {
        _piecesVersion = _stillVersion;
        _stillTriggers.count = _stillSolids.count = _kinematicPieces.count = 0;
        foreach (var c in _stillColliders)
        {
            if (c.fixtures.Count == 0 || c.link is not { alive: true } link || !link.body.Enabled) continue;
            var kind = link.Kind;
            if (kind == RigidbodyType2D.Dynamic) continue;
            link.body.GetTransform(out var xf);
            foreach (var f in c.fixtures)
            {
                var shape = f.Shape;
                for (int child = 0; child < shape.ChildCount; child++)
                {
                    shape.ComputeAABB(out var box, ref xf, child);
                    var list = c.isTrigger ? _stillTriggers : _stillSolids;
                    list.Add(c, link.body, shape, child, xf, box);
                    if (kind != RigidbodyType2D.Kinematic) continue;
                    var k = _kinematicPieces.Add(c, link.body, shape, child, xf, box);
                    k.mirrorList = list;
                    k.mirror = list.count - 1;
                }
            }
        }
    }

    /// <summary>The kinematic pieces where their bodies are now, in both lists they stand in.</summary>
    void MoveKinematicPieces()
    {
        var kp = _kinematicPieces;
        for (int i = 0; i < kp.count; i++)
        {
            var k = kp.items[i];
            var body = k.body;
            body.GetTransform(out k.xf);
            float angle = body.Rotation;
            var at = body.Position;
            k.Place(angle, at);
            AABB box;
            if (k.upright)
            {
                // the library's box of an unturned rectangle: its corners where the body is, and the skin
                float r = k.shape.Radius;
                box.LowerBound = new nkast.Aether.Physics2D.Common.Vector2(k.minX - r, k.minY - r);
                box.UpperBound = new nkast.Aether.Physics2D.Common.Vector2(k.maxX + r, k.maxY + r);
            }
            else k.shape.ComputeAABB(out box, ref k.xf, k.child);
            kp.Set(i, box);
            var m = k.mirrorList!.items[k.mirror];
            m.xf = k.xf;
            m.Place(angle, at);
            k.mirrorList.Set(k.mirror, box);
        }
    }

    /// <summary>Tries the piece against every piece of the list whose box meets its box, in the list's order.</summary>
    void Against(Piece k, float x0, float y0, float x1, float y1, PieceList list)
    {
        int n = list.count, j = 0;
        int width = Vector<float>.Count;
        if (Vector.IsHardwareAccelerated && n >= width)
        {
            var vx0 = new Vector<float>(x0);
            var vy0 = new Vector<float>(y0);
            var vx1 = new Vector<float>(x1);
            var vy1 = new Vector<float>(y1);
            for (; j <= n - width; j += width)
            {
                var apart = Vector.GreaterThan(new Vector<float>(list.minX, j), vx1) | Vector.LessThan(new Vector<float>(list.maxX, j), vx0)
                          | Vector.GreaterThan(new Vector<float>(list.minY, j), vy1) | Vector.LessThan(new Vector<float>(list.maxY, j), vy0);
                if (Vector.EqualsAll(apart, new Vector<int>(-1))) continue;
                for (int q = 0; q < width; q++)
                    if (apart[q] == 0) Meet(k, list.items[j + q]);
            }
        }
        for (; j < n; j++)
        {
            if (list.minX[j] > x1 || list.maxX[j] < x0 || list.minY[j] > y1 || list.maxY[j] < y0) continue;
            Meet(k, list.items[j]);
        }
    }

    void Meet(Piece k, Piece o)
    {
        if (!ReferenceEquals(o.body, k.body)) TryTrigger(k, o);
    }

    void TryTrigger(Piece a, Piece b)
    {
        var pair = a.met;
        if (pair is null || pair.gone || !Of(pair, a.collider, b.collider)) _triggerPairs.TryGetValue(PairKey(a.collider, b.collider), out pair);
        if (pair is not null && pair.stamp == _stamp) return;
        if (Ignored(a.collider, b.collider)) return;
        if (a.upright && b.upright)
        {
            if (!UprightOverlap(a, b)) return;
        }
        else
        {
            var xa = a.xf;
            var xb = b.xf;
            if (!ACollision.TestOverlap(a.shape, a.child, b.shape, b.child, ref xa, ref xb)) return;
        }
        if (pair is null)
        {
            pair = new ContactPair(a.collider, b.collider);
            _triggerPairs.Add(PairKey(a.collider, b.collider), pair);
        }
        a.met = pair;
        pair.Seen(_stamp, _membership, solid: false);
    }

    /// <summary>The pair is the one of the two colliders.</summary>
    static bool Of(ContactPair pair, Collider2D x, Collider2D y)
        => (ReferenceEquals(pair.a, x) && ReferenceEquals(pair.b, y)) || (ReferenceEquals(pair.a, y) && ReferenceEquals(pair.b, x));

    /// <summary>The library's smallest float step, as its overlap test uses it.</summary>
    const float LibraryEpsilon = 1.192092896e-07f;

    /// <summary>
    /// The library's overlap test worked out directly for two upright rectangles: they overlap when
    /// the gap between them is under their two skins (plus the test's own margin).
    /// </summary>
    static bool UprightOverlap(Piece a, Piece b)
    {
        float dx = MathF.Max(0, MathF.Max(a.minX - b.maxX, b.minX - a.maxX));
        float dy = MathF.Max(0, MathF.Max(a.minY - b.maxY, b.minY - a.maxY));
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float skins = a.shape.Radius + b.shape.Radius;
        if (!(d > skins && d > LibraryEpsilon)) return true;
        return d - skins < 10f * LibraryEpsilon;
    }

    readonly List<ContactPair> _exits = new(), _enters = new();
    readonly List<Behaviour> _receivers = new();

    void SendContactCallbacks()
    {
        Send(_triggerPairs, Callback.TriggerEnter, Callback.TriggerStay, Callback.TriggerExit);
        Send(_collisionPairs, Callback.CollisionEnter, Callback.CollisionStay, Callback.CollisionExit);
    }

    /// <summary>Exits first (a pair that stopped overlapping, or whose collider went away), then enters, then stays.</summary>
    void Send(PairTable pairs, Callback enter, Callback stay, Callback exit)
    {
        _exits.Clear(); _enters.Clear();
        int stamp = _stamp;
        for (int i = 0; i < pairs.Places; i++)
        {
            var p = pairs[i];
            if (p is null) continue;
            if (p.stamp != stamp) { _exits.Add(p); pairs.RemoveAt(i); }
            else if (!p.entered) { p.entered = true; p.enteredAt = stamp; _enters.Add(p); }
        }
        foreach (var p in _exits) if (p.entered) SendBothWays(p, exit);
        foreach (var p in _enters) SendBothWays(p, enter);
        // callbacks find no pairs and let none go, so the pairs left are the ones found this step
        for (int i = 0; i < pairs.Places; i++)
        {
            var p = pairs[i];
            if (p is not null && p.enteredAt != stamp) SendBothWays(p, stay);
        }
        _exits.Clear(); _enters.Clear();
    }

    void SendBothWays(ContactPair p, Callback cb)
    {
        SendSide(p, p.a, p.b, p.bodyObjectA, cb, true);
        SendSide(p, p.b, p.a, p.bodyObjectB, cb, false);
    }

    void SendSide(ContactPair p, Collider2D self, Collider2D other, GameObject? bodyObject, Callback cb, bool selfIsA)
    {
        bool sorted = SortedNow;
        List<Behaviour>? hearers = null;
        bool kept = sorted && (selfIsA ? p.hearersSortedA : p.hearersSortedB) == _sortings;
        if (kept) hearers = selfIsA ? p.hearersA : p.hearersB;
        else if (self.registered && sorted && ReferenceEquals(bodyObject, self.hearersBody))
        {
            // who on the collider's object or its body's has contact callbacks, as sorted for this scene
            hearers = self.listens ? self.hearers : null;
            kept = true;
            if (selfIsA) { p.hearersA = hearers; p.hearersSortedA = _sortings; }
            else { p.hearersB = hearers; p.hearersSortedB = _sortings; }
        }
        _receivers.Clear();
        if (kept)
        {
            if (hearers is null) return;
            if (hearers.Count == 1 && cb < Callback.CollisionEnter)
            {
                // one behaviour to tell of a trigger: nothing runs between finding it and telling it
                if (HearsNow(hearers[0], cb)) Tell(hearers[0], cb, other, null);
                return;
            }
            for (int i = 0; i < hearers.Count; i++)
            {
                var b = hearers[i];
                if (HearsNow(b, cb)) _receivers.Add(b);
            }
        }
        else
        {
            Gather(self._go, cb, _receivers);
            if (bodyObject is not null && !ReferenceEquals(bodyObject, self._go)) Gather(bodyObject, cb, _receivers);
        }
        if (_receivers.Count == 0) return;
        var collision = cb >= Callback.CollisionEnter ? CollisionFor(p, self, other, cb, selfIsA) : null;
        // callbacks cannot start another round of contact callbacks, so the list stays as it is
        for (int r = 0; r < _receivers.Count; r++)
        {
            var b = _receivers[r];
            if (!b.running || b.destroyed) continue;
            Tell(b, cb, other, collision);
        }
    }

    /// <summary>A kept hearer that is to be told now: running, on a live active object, with that callback.</summary>
    static bool HearsNow(Behaviour b, Callback cb)
        => b.running && !b.destroyed && b._go is { destroyed: false, activeInHierarchy: true } && Hears(b.kind, cb);

    /// <summary>What a side of a solid pair is told: its own stay, filled again, or a new collision.</summary>
    static Collision2D CollisionFor(ContactPair p, Collider2D self, Collider2D other, Callback cb, bool selfIsA)
    {
        var rel = selfIsA ? p.velocityB - p.velocityA : p.velocityA - p.velocityB;
        var stay = cb == Callback.CollisionStay ? (selfIsA ? p.stayOfA : p.stayOfB) : null;
        var contacts = cb == Callback.CollisionExit ? Array.Empty<ContactPoint2D>()
            : stay is not null && stay.contacts.Length == p.points.Count ? stay.contacts
            : new ContactPoint2D[p.points.Count];
        for (int i = 0; i < contacts.Length; i++)
        {
            var (point, normal, ni, ti) = p.points[i];
            contacts[i] = new ContactPoint2D
            {
                point = point,
                // toward this side: the stored normal runs from a to b
                normal = selfIsA ? -normal : normal,
                normalImpulse = ni,
                tangentImpulse = ti,
                collider = other,
                otherCollider = self,
                relativeVelocity = rel,
            };
        }
        if (stay is not null) stay.Refill(contacts, rel);
        else if (cb == Callback.CollisionStay)
        {
            stay = new Collision2D(other, self, contacts, rel);
            if (selfIsA) p.stayOfA = stay; else p.stayOfB = stay;
        }
        return stay ?? new Collision2D(other, self, contacts, rel);
    }

    /// <summary>Tells the behaviour of the trigger (the other collider) or the collision, catching what it throws.</summary>
    static void Tell(Behaviour b, Callback cb, Collider2D other, Collision2D? collision)
    {
        try
        {
            switch (cb)
            {
                case Callback.TriggerEnter: b.DoTriggerEnter2D(other); break;
                case Callback.TriggerStay: b.DoTriggerStay2D(other); break;
                case Callback.TriggerExit: b.DoTriggerExit2D(other); break;
                case Callback.CollisionEnter: b.DoCollisionEnter2D(collision!); break;
                case Callback.CollisionStay: b.DoCollisionStay2D(collision!); break;
                case Callback.CollisionExit: b.DoCollisionExit2D(collision!); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{b.GetType().Name}.On{cb}2D on '{b.name}'");
        }
    }

    /// <summary>The enabled behaviours of an active, live object that override the callback.</summary>
    static void Gather(GameObject? go, Callback cb, List<Behaviour> into)
    {
        if (go is null || go.destroyed || !go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour { running: true, destroyed: false } b && Hears(b.kind, cb)) into.Add(b);
        }
    }

    static bool Hears(BehaviourKind k, Callback cb) => k.HasContactCallback && cb switch
    {
        Callback.TriggerEnter => k.HasTriggerEnter2D,
        Callback.TriggerStay => k.HasTriggerStay2D,
        Callback.TriggerExit => k.HasTriggerExit2D,
        Callback.CollisionEnter => k.HasCollisionEnter2D,
        Callback.CollisionStay => k.HasCollisionStay2D,
        _ => k.HasCollisionExit2D,
    };

    // ---- who listens ----

    /// <summary>
    /// Lists the behaviours (enabled or not) with contact callbacks on the collider's object and,
    /// when it is another, its body's object; true when there is any.
    /// </summary>
    static bool Listens(Collider2D c)
    {
        var go = c._go;
        var bodyGo = c.link?.rb?._go;
        c.hearersBody = bodyGo is not null && !ReferenceEquals(bodyGo, go) ? bodyGo : null;
        c.hearers.Clear();
        AddHearers(go, c.hearers);
        AddHearers(c.hearersBody, c.hearers);
        return c.hearers.Count > 0;
    }

    static void AddHearers(GameObject? go, List<Behaviour> into)
    {
        if (go is null) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { destroyed: false } b && b.kind.HasContactCallback) into.Add(b);
    }

    // ---- what the last step found ----

    /// <summary>A collider the library has a touching contact for between c and a collider that matches.</summary>
    bool LibraryTouching(Collider2D c, Func<Collider2D, bool> match)
    {
        if (c.link is not { alive: true } link) return false;
        for (var e = link.body.ContactList; e is not null; e = e.Next)
        {
            var k = e.Contact;
            if (k is null || !k.IsTouching) continue;
            var fa = k.FixtureA;
            var fb = k.FixtureB;
            if (!fa.IsSensor && !fb.IsSensor && !k.Enabled) continue;
            Collider2D? other = ReferenceEquals(fa.Tag, c) ? fb.Tag as Collider2D : ReferenceEquals(fb.Tag, c) ? fa.Tag as Collider2D : null;
            if (other is not null && !Ignored(c, other) && match(other)) return true;
        }
        return false;
    }

    bool OwnTouching(Collider2D c, Func<Collider2D, bool> match)
    {
        foreach (var p in _triggerPairs.Values)
        {
            if (p.stamp != _stamp) continue;
            var other = ReferenceEquals(p.a, c) ? p.b : ReferenceEquals(p.b, c) ? p.a : null;
            if (other is not null && match(other)) return true;
        }
        return false;
    }

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a.id == 0 || b.id == 0 || ReferenceEquals(a, b)) return false;
        if (_triggerPairs.TryGetValue(PairKey(a, b), out var p) && p.stamp == _stamp) return true;
        return LibraryTouching(a, o => ReferenceEquals(o, b));
    }

    internal bool IsTouchingLayers(Collider2D c, int mask)
    {
        if (c.id == 0) return false;
        bool OnLayers(Collider2D o) => o._go is { } go && (mask & (1 << go.layer)) != 0;
        return OwnTouching(c, OnLayers) || LibraryTouching(c, OnLayers);
    }

    internal bool BodyIsTouching(Rigidbody2D rb, Collider2D other)
    {
        foreach (var c in _colliders)
        {
            if (!ReferenceEquals(c.link?.rb, rb)) continue;
            if (IsTouching(c, other)) return true;
        }
        return false;
    }
}
