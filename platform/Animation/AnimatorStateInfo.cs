namespace Quorvane.Platform;

/// <summary>Where an animator is: its state and how far through the state's clip.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, string tag, float normalizedTime, float length, float speed, bool loop)
    {
        this.name = name;
        this.tag = tag;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>The state's name ("" when the animator has no state).</summary>
    public string name { get; }
    public string tag { get; }

    /// <summary>Plays of the clip so far: 0.5 halfway through the first, 2.25 a quarter into the third (loops), past 1 after the end.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one play of the state's clip.</summary>
    public float length { get; }
    public float speed { get; }
    public bool loop { get; }

    /// <summary>The state's name, alone or after the layer ("Base Layer.Idle").</summary>
    public bool IsName(string stateName) => name.Length > 0 && Animator.SameState(name, stateName);

    public int shortNameHash => Animator.StringToHash(name);
    public int fullPathHash => Animator.StringToHash(Animator.LayerPrefix + name);
    public bool IsTag(string stateTag) => tag.Length > 0 && tag == stateTag;

    public override string ToString() => $"{name} at {normalizedTime:0.###}";
}
