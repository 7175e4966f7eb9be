using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Puzzles.FallingBaskets;

/// <summary>
/// "Sort the falling things": things of six kinds fall one by one, and the child drags each into
/// the basket of its kind. Three stages, each with more baskets and faster falls; a stage ends
/// after a number of things are done with, right or wrong. Each wrong drop or lost thing costs a
/// heart; the last heart lost ends the test once: its sounds play, the rest stops, and the level
/// select comes back 2 s later with nothing recorded. Finishing the third stage wins.
/// </summary>
public class TestA63ObjectEmmiter : Behaviour
{
    public const string SceneName = "Test_A_6_3", LevelSelect = "IQTest Level Select";
    public const string ItemTag = "Ingrediant", BasketTag = "Finish";
    public const float StageWait = 2f, Interval = 1.5f, LoseAfter = 2f;
    public const int Stages = 3;

    /// <summary>Each stage: things emitted, things done with that end it, fall speed.</summary>
    public static readonly (int Emitted, int Count, float Speed)[] StagePlan = { (7, 6, 2.5f), (9, 8, 2.8f), (9, 8, 3f) };

    public GameObject[] GoFruits = Array.Empty<GameObject>();
    public GameObject[] GoVegetables = Array.Empty<GameObject>();
    public GameObject[] GoToys = Array.Empty<GameObject>();
    public GameObject[] GoTools = Array.Empty<GameObject>();
    public GameObject[] GoClothes = Array.Empty<GameObject>();
    public GameObject[] GoAnimals = Array.Empty<GameObject>();
    public GameObject? BakestFruits, BakestVegetables, BakestToys, BakestTools, BakestClothes, BakestAnimals;
    public Text? TextHeart;
    public int TotalHeart = 10;
    public AudioClip? ClipLoseVoice;
    public AudioClip? ClipBreak;
    public int HeartLeft;
    public int CurrentStage;
    public int CountThisStage = 6;
    public int IndexThisStage = 6;
    public float IntervalThisStage = 1.6f;
    public float SpeedThisStage = 1.7f;
    public int HitCount;
    public bool stopCreate;

    bool _lost, _won;
    int _emitted;

    /// <summary>Whether the last heart has gone.</summary>
    public bool IsLost => _lost;

    protected override void Start()
    {
        HeartLeft = TotalHeart;
        ShowHearts();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "TestA63ObjectEmmiter_Add");
        hub.AddObserver(this, "TestA63ObjectEmmiter_Wrong");
        StartCoroutine(TestA63ObjectEmmiter_Stage());
    }

    void ShowHearts()
    {
        if (TextHeart != null) TextHeart!.text = HeartLeft.ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator TestA63ObjectEmmiter_Stage()
    {
        var list = new List<GameObject>();
        CurrentStage++;
        HitCount = 0;
        Log.Info("HitCount:" + HitCount.ToString(CultureInfo.InvariantCulture));
        if (CurrentStage > Stages)
        {
            _won = true;
            stopCreate = true;
            ClearThings();
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
            yield break;
        }
        Log.Info("CurrentStage == " + CurrentStage.ToString(CultureInfo.InvariantCulture));
        yield return new WaitForSeconds(StageWait);
        if (_lost) yield break;
        // the baskets of the stage, and the things that fall in it, in the stage's order
        var shown = CurrentStage switch
        {
            1 => new[] { BakestToys, BakestClothes },
            2 => new[] { BakestToys, BakestClothes, BakestAnimals, BakestFruits },
            _ => new[] { BakestToys, BakestClothes, BakestAnimals, BakestFruits, BakestTools, BakestVegetables },
        };
        foreach (var basket in new[] { BakestFruits, BakestVegetables, BakestToys, BakestTools, BakestClothes, BakestAnimals })
            if (basket != null) basket!.SetActive(shown.Contains(basket));
        var kinds = new[] { GoToys, GoClothes, GoAnimals, GoFruits, GoTools, GoVegetables };
        for (int k = 0; k < shown.Length; k++) list.AddRange(kinds[k].Where(t => t != null));
        var (emitted, count, speed) = StagePlan[CurrentStage - 1];
        IntervalThisStage = Interval;
        SpeedThisStage = speed;
        IndexThisStage = emitted - 1;
        CountThisStage = count;
        StartCoroutine(StartStage(list));
    }

    IEnumerator StartStage(List<GameObject> list)
    {
        for (int i = IndexThisStage; i >= 0; i--)
        {
            if (!stopCreate && list.Count > 0) Emit(list[Rng.Range(0, list.Count)]);
            yield return new WaitForSeconds(IntervalThisStage);
        }
    }

    void Emit(GameObject template)
    {
        var go = Instantiate(template, template.transform.position, template.transform.rotation);
        // a thing is told apart by its name: the time it came, and a number when two come in the same moment
        var baseName = template.name.Replace("(Clone)", "", StringComparison.Ordinal);
        var stamped = baseName + Time.localNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        _emitted++;
        go.name = GameObject.Find(stamped) == null ? stamped : stamped + "_" + _emitted.ToString(CultureInfo.InvariantCulture);
        var rb = go.GetComponent<Rigidbody2D>();
        if (rb != null) rb!.velocity = new Vector2(0, -SpeedThisStage);
    }

    /// <summary>A thing is done with, right or wrong.</summary>
    public void TestA63ObjectEmmiter_Add()
    {
        if (_lost || _won) return;
        HitCount++;
        if (HitCount == CountThisStage) StartCoroutine(TestA63ObjectEmmiter_Stage());
    }

    /// <summary>A thing dropped wrong or lost: one heart less; the last one ends the test, once.</summary>
    public void TestA63ObjectEmmiter_Wrong()
    {
        if (_lost || _won) return;
        HeartLeft--;
        ShowHearts();
        if (HeartLeft > 0) return;
        _lost = true;
        stopCreate = true;
        Log.Info("TestA63: the last heart is gone");
        var sm = SoundManager.Current;
        if (sm != null)
        {
            sm!.PlaySingle(ClipBreak);
            sm.PlayChannel2(ClipLoseVoice);
        }
        // the things still falling go with the hearts: nothing more is counted or heard
        ClearThings();
        StartCoroutine(BackToTheLevels());
    }

    IEnumerator BackToTheLevels()
    {
        yield return new WaitForSeconds(LoseAfter);
        SceneManager.LoadScene(LevelSelect);
    }

    static void ClearThings()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(ItemTag))
        {
            var item = go.GetComponent<IQDragPiece>();
            if (item != null) item!.enabled = false;
            Destroy(go);
        }
    }
}
