/*
 * Assembles the dodge game's levels and the objects they spawn out of pictures, colliders,
 * skeleton animations and game scripts. Each level method starts from Level, adds the ninja with
 * Player, then either places its robots at once or gives the level script a template to spawn and
 * the points to use. Spawned things are fetched by name through Templates.Get, and the bomb,
 * target, laser and burst templates fetch nothing further themselves. Positions below a level root
 * can be read as world positions as long as the root stays at the origin.
 */
using Quorvane.Content.Art;
using Quorvane.Foundation.Lifetime;
using Quorvane.MiniGames.Dodge;

namespace Quorvane.Content;

/// <summary>
/// The dodge game's levels and what they spawn: two cat-robot levels, the bomb level and the
/// target level, each with its ninja; the bomb, the target, the laser line and the effects.
/// </summary>
public static class DodgeTemplates
{
    public const string CatRobots = "DodgeLevelCatRobot", CatRobots2 = "DodgeLevelCatRobot2", Bombs = "DodgeLevelBomb", Targets = "DodgeLevelTarget";
    public const string Bomb = "DodgeBomb", Target = "DodgeTarget", Laser = "DodgeLaser", Spark = "DodgeSpark", Boom = "DodgeBoom";
    public const string EnemyTag = DodgeGamePlayer.EnemyTag;
    /// <summary>Where the robots' floor is: they hop up from here.</summary>
    public const float RobotFloor = -3.7f;
    public const int ActorOrder = 20;

    /// <summary>
    /// Alpha lets a part start unseen: at 0 the renderer exists and is active, but shows nothing
    /// until its colour is changed.
    /// </summary>
    internal static SpriteRenderer Look(string name, string art, Vector3 at, float size, Transform parent, int order = ActorOrder, float alpha = 1f)
    {
        var sr = SceneKit.Picture(name, art, at, size, parent, order);
        sr.color = sr.color.WithAlpha(alpha);
        return sr;
    }

    static SkeletonAnimation Skeleton(GameObject go, SkeletonData data, string start)
    {
        var s = go.AddComponent<SkeletonAnimation>();
        s.skeletonData = data;
        s.startingAnimation = start;
        return s;
    }

    /// <summary>
    /// Adds only the body, which is moved by code and not by gravity. Making the collider a trigger
    /// is left to the caller. Trigger contacts need a rigid body on at least one of the two
    /// objects.
    /// </summary>
    static void KinematicTrigger(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
    }

    static readonly SkeletonData NinjaSkeleton = new SkeletonData("ninja")
        .Add("Idle", 1.6f, SkeletonMotion.Bob)
        .Add("IdleBack", 1.6f, SkeletonMotion.Bob)
        .Add("Run", 0.45f, SkeletonMotion.Sway)
        .Add("Shoot", 0.3f, SkeletonMotion.Pulse)
        .Add("Die", 0.9f, SkeletonMotion.Spin);

    /// <summary>The ninja: control kind, hit points and where it stands.</summary>
    static GameObject Player(Transform level, int kind, Vector2 at)
    {
        // The collider and body sit on this root while the picture hangs below "Ninja", so the
        // idle bobbing and running sway do not shift the hit circle.
        var go = GameObject.Create("Player", new Vector3(at, -1f), level);
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = 0.38f;
        col.isTrigger = true;
        KinematicTrigger(go);
        var body = GameObject.Create("Ninja", Vector3.Zero, go.transform);
        Look("NinjaLook", "ninja", new Vector3(0, 0.05f, 0), 1.35f, body.transform, ActorOrder + 2);
        // Kind 3 is used by the target level, where the targets are above the ninja, so it starts
        // in the back view.
        Skeleton(body, NinjaSkeleton, kind == 3 ? "IdleBack" : "Idle");
        var shield = Look("Shield", "dodge_shield", new Vector3(0, 0.05f, -0.1f), 1.9f, go.transform, ActorOrder + 3).gameObject;
        // Built with the ninja but switched off, so it is hidden until something activates it.
        shield.SetActive(false);
        var p = go.AddComponent<DodgeGamePlayer>();
        p._levelindex = kind;
        // The same in all levels; it is not a parameter.
        p._hp = 1;
        p._lineRederer = Templates.Get(Laser);
        p._texiao = Templates.Get(Spark);
        p._selftexiao = Templates.Get(Boom);
        Look("Floor", "shadow", new Vector3(0, -0.72f, 0.2f), 0.42f, go.transform, ActorOrder - 5);
        return go;
    }

    /// <summary>
    /// Makes the root with its level script and an "Enemys" holder. The robot levels put the holder
    /// at floor height, so a robot's local y of 0 is the floor; the bomb and target levels leave it
    /// at 0 and ignore it.
    /// </summary>
    static GameObject Level(string name, out GameObject enemys, float enemysY = 0f)
    {
        var root = new GameObject(name);
        root.AddComponent<DodgeGameLevel>()._texiao = Templates.Get(Boom);
        enemys = GameObject.Create("Enemys", new Vector3(0, enemysY, 0), root.transform);
        return root;
    }

    static readonly SkeletonData RobotSkeleton = new SkeletonData("catrobot")
        .Add("Hit", 0.6f, SkeletonMotion.Pulse);

    /// <summary>
    /// The sign of speed is the direction: a robot starting at x -8 gets 3 and one at 9 gets -2.5,
    /// so both head for the middle. hop caps the upward speed.
    /// </summary>
    static void Robot(GameObject level, GameObject enemys, int n, float x, float speed, float hop)
    {
        var go = GameObject.Create("CatRobot" + n, new Vector3(x, 0, 0), enemys.transform);
        go.tag = EnemyTag;
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = 0.5f;
        col.isTrigger = true;
        KinematicTrigger(go);
        var look = GameObject.Create("Look", Vector3.Zero, go.transform);
        Look("Ears", "dodge_cat_ears", new Vector3(0, 0.55f, 0.05f), 1.2f, look.transform, ActorOrder);
        Look("Body", "robot", Vector3.Zero, 1.3f, look.transform, ActorOrder + 1);
        Skeleton(look, RobotSkeleton, "");
        // Hung on the level and not on the robot, so it stays on the ground, at -3.7 - 0.62 =
        // -4.32, while the robot hops. The robot's script gets it by reference.
        var shadow = Look("Shadow" + n, "shadow", new Vector3(x, RobotFloor - 0.62f, 0.5f), 0.4f, level.transform, ActorOrder - 5);
        var robot = go.AddComponent<DodgeGameEnemy1>();
        robot._moveXspeed = speed;
        robot._moveYspeedmax = hop;
        robot._shadow = shadow.gameObject;
    }

    [Template(CatRobots)]
    static GameObject CatRobotLevel()
    {
        var root = Level(CatRobots, out var enemys, RobotFloor);
        // This comes to y -3.25, just above the height the robots hop from.
        Player(root.transform, 1, new Vector2(0, RobotFloor + 0.45f));
        Robot(root, enemys, 1, -8f, 3f, 10f);
        Robot(root, enemys, 2, 9f, -2.5f, 10f);
        return root;
    }

    [Template(CatRobots2)]
    static GameObject CatRobotLevel2()
    {
        var root = Level(CatRobots2, out var enemys, RobotFloor);
        // Control kind 2 starts in mid-air, well above the robots' floor, unlike kind 1 in the
        // first robot level.
        Player(root.transform, 2, new Vector2(0, -0.6f));
        Robot(root, enemys, 1, -8f, 3f, 10f);
        Robot(root, enemys, 2, 9f, -3.5f, 9f);
        Robot(root, enemys, 3, -11f, 2.2f, 11f);
        return root;
    }

    /// <summary>The three lanes the bombs roll along; the ninja starts between the top two.</summary>
    public static readonly float[] Lanes = { 1.5f, -0.4f, -2.3f };
    public const float LaneX = 4.7f;

    [Template(Bombs)]
    static GameObject BombLevel()
    {
        var root = Level(Bombs, out _);
        // 0.55 is halfway between the lanes at 1.5 and -0.4, so it has to be worked out again if
        // those lanes move.
        Player(root.transform, 2, new Vector2(0, 0.55f));
        var level = root.AddComponent<DodgeGameLevel2>();
        level._enemy2 = Templates.Get(Bomb);
        // Left ends fill 0 to 2 and right ends 3 to 5, so i and i + 3 are the two ends of one
        // lane: 1 is (-4.7, -0.4) and 4 is (4.7, -0.4).
        var points = new Transform?[6];
        for (int i = 0; i < 3; i++)
        {
            points[i] = GameObject.Create("PointLeft" + i, new Vector3(-LaneX, Lanes[i], 0), root.transform).transform;
            points[i + 3] = GameObject.Create("PointRight" + i, new Vector3(LaneX, Lanes[i], 0), root.transform).transform;
        }
        level._point = points;
        return root;
    }

    /// <summary>
    /// The last argument of "Hit2" is the name of the bomb's body picture in BombEnemy, so rename
    /// both together.
    /// </summary>
    static readonly SkeletonData BombSkeleton = new SkeletonData("bomb")
        .Add("Hit2", 0.5f, SkeletonMotion.Spin, "块主体")
        .Add("Hit", 0.5f, SkeletonMotion.Pulse);

    [Template(Bomb)]
    static GameObject BombEnemy()
    {
        var go = new GameObject(Bomb) { tag = EnemyTag };
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.75f, 0.75f);
        box.isTrigger = true;
        KinematicTrigger(go);
        var look = GameObject.Create("Look", Vector3.Zero, go.transform);
        // Shadow and body both start at alpha 0, so a new bomb is invisible at first.
        Look("炸弹阴影", "shadow", new Vector3(0, -0.5f, 0.2f), 0.36f, look.transform, ActorOrder - 5, 0f);
        Look("块主体", "bomb", Vector3.Zero, 1.1f, look.transform, ActorOrder, 0f);
        Skeleton(look, BombSkeleton, "");
        go.AddComponent<DodgeGameEnemy2>();
        go.AddComponent<DodgeBombLook>();
        return go;
    }

    /// <summary>
    /// TargetLevel reads exactly six of these: fewer would throw, and extra ones would be ignored.
    /// </summary>
    public static readonly Vector2[] TargetPoints = { new(-3.6f, 1.2f), new(0, 1.2f), new(3.6f, 1.2f), new(-1.8f, 3.0f), new(1.8f, 3.0f), new(-4.4f, 3.0f) };

    [Template(Targets)]
    static GameObject TargetLevel()
    {
        var root = Level(Targets, out _);
        Player(root.transform, 3, new Vector2(0, -1.7f));
        var level = root.AddComponent<DodgeGameLevel3>();
        level._enemy3 = Templates.Get(Target);
        var points = new GameObject?[6];
        for (int i = 0; i < points.Length; i++) points[i] = GameObject.Create("TargetPoint" + i, new Vector3(TargetPoints[i], 0), root.transform);
        level._points = points;
        // the slingshot hint: press below the ninja and the laser flies the other way
        var hint = GameObject.Create("ShootHint", new Vector3(0, -3.3f, -8f), root.transform);
        // Order 80 keeps the hint above the actors and also above the bursts at 60.
        Look("Hand", "backhand-index-pointing-up", new Vector3(0.55f, -0.25f, 0), 1.1f, hint.transform, 80);
        Look("Arrow", "up-arrow", new Vector3(0, 0.85f, 0), 0.6f, hint.transform, 80, 0.8f);
        hint.AddComponent<DodgeHint>();
        return root;
    }

    static readonly SkeletonData TargetSkeleton = new SkeletonData("target")
        .Add("Warning", 1.2f, SkeletonMotion.Shake)
        .Add("FightBack", 0.5f, SkeletonMotion.Jump)
        .Add("Hit", 0.45f, SkeletonMotion.Spin);

    [Template(Target)]
    static GameObject TargetEnemy()
    {
        var go = new GameObject(Target) { tag = EnemyTag };
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.2f, 1.2f);
        var look = GameObject.Create("Look", Vector3.Zero, go.transform);
        // These names come from constants of DodgeGameEnemy3, which keeps parts and script in
        // step. Only the bullseye is visible at first; shadow, eyes and alarm start at alpha 0.
        Look(DodgeGameEnemy3.Shadow, "shadow", new Vector3(0, -0.75f, 0.2f), 0.4f, look.transform, ActorOrder - 5, 0f);
        Look("靶子", "bullseye", Vector3.Zero, 1.3f, look.transform, ActorOrder);
        Look(DodgeGameEnemy3.RightEye, "dodge_eye", new Vector3(0.22f, 0.05f, -0.05f), 0.38f, look.transform, ActorOrder + 1, 0f);
        Look(DodgeGameEnemy3.LeftEye, "dodge_eye", new Vector3(-0.22f, 0.05f, -0.05f), 0.38f, look.transform, ActorOrder + 1, 0f);
        Look(DodgeGameEnemy3.Alarm, "red-exclamation-mark", new Vector3(0.62f, 0.62f, -0.1f), 0.6f, look.transform, ActorOrder + 2, 0f);
        Skeleton(look, TargetSkeleton, "");
        go.AddComponent<DodgeGameEnemy3>()._time = 4f;
        return go;
    }

    [Template(Laser)]
    static GameObject LaserLine()
    {
        var go = new GameObject(Laser);
        var lr = go.AddComponent<LineRenderer>();
        // Two points make one straight beam, which narrows from 0.16 to 0.08 along its length.
        lr.positionCount = 2;
        lr.startWidth = 0.16f;
        lr.endWidth = 0.08f;
        lr.startColor = Palette.Tomato;
        lr.endColor = Color.FromHex("#FF8FB1");
        lr.material = new Material("GUI/Text Shader");
        lr.sortingOrder = ActorOrder + 5;
        go.AddComponent<DodgeGameLine>();
        return go;
    }

    /// <summary>
    /// Starts from a sparkle burst and then swaps its picture, so the sprite must be set after Add.
    /// With playOnAwake off it does not start by itself: whoever spawns it has to play it.
    /// </summary>
    static GameObject Burst(string name, string art, SparkleBurst.Look look)
    {
        var go = new GameObject(name);
        var ps = SparkleBurst.Add(go, look);
        ps.sprite = ArtCatalog.Get(art, look.Pixels);
        ps.main.playOnAwake = false;
        go.AddComponent<DestroyFinishedParticles>();
        return go;
    }

    [Template(Spark)]
    static GameObject SparkBurst() => Burst(Spark, "high-voltage", new SparkleBurst.Look(96, 60, 0.4f, 0.45f, 3f, 0.45f, 0.2f, 10, 0.15f));

    [Template(Boom)]
    static GameObject BoomBurst() => Burst(Boom, "collision", new SparkleBurst.Look(128, 60, 0.6f, 0.7f, 3.5f, 0.8f, 0.1f, 12, 0.3f));
}
