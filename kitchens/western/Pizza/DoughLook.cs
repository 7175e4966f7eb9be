namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Shows the dough as far as the taps have flattened it: a lump, a rough disc, then the finished
/// base. It reads the dough's depth scale, which only the finished taps change (the squash
/// itself leaves it alone).
/// </summary>
public class DoughLook : Behaviour
{
    /// <summary>Pictures from the lump to the finished base.</summary>
    public Sprite?[] Stages = Array.Empty<Sprite?>();
    /// <summary>The depth scale from which each picture (after the first) shows.</summary>
    public float[] From = Array.Empty<float>();

    protected override void LateUpdate()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr == null || Stages.Length == 0) return;
        float z = transform.localScale.Z;
        int stage = 0;
        for (int i = 0; i < From.Length && i + 1 < Stages.Length; i++)
            if (z >= From[i]) stage = i + 1;
        if (!ReferenceEquals(sr!.sprite, Stages[stage])) sr.sprite = Stages[stage];
    }
}
