using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Room;

/// <summary>Colours the three stars of each level button by the stars its test earned: gold for each one earned, silver for the rest.</summary>
public class LevelSelectStar : Behaviour
{
    /// <summary>One object per level, in level order; each holds images named "Star_01", "Star_02" and "Star_03".</summary>
    public GameObject?[] LevelList = Array.Empty<GameObject?>();
    public Sprite? GoldSprite;
    public Sprite? SilverSprite;

    protected override void Start()
    {
        HelperXML2.EnsureLoaded();
        StartCoroutine(Init());
    }

    IEnumerator Init()
    {
        while (GameDataPizza.ListIQ == null || GameDataPizza.ListIQ.Count == 0)
        {
            Log.Info("Start_Init等了一次");
            yield return new WaitForSeconds(0.1f);
        }
        var list = GameDataPizza.ListIQ!;
        for (int i = 0; i < LevelList.Length && i < list.Count; i++)
        {
            var level = LevelList[i];
            if (level == null) continue;
            int star = list[i].Star;
            var images = level!.GetComponentsInChildren<Image>();
            SetStar(images, "Star_01", star >= 1 && star <= 3);
            SetStar(images, "Star_02", star >= 2 && star <= 3);
            SetStar(images, "Star_03", star == 3);
        }
    }

    void SetStar(Image[] images, string name, bool gold)
    {
        var img = images.FirstOrDefault(im => im.gameObject.name == name);
        if (img == null)
        {
            Log.Warning($"level select: a level button has no image \"{name}\"");
            return;
        }
        img.sprite = gold ? GoldSprite : SilverSprite;
    }
}
