namespace Quorvane.Shell.Common;

/// <summary>
/// The two sound paths the front of house plays through: the scene's <c>SoundManager</c> (clips the
/// screens hold) and <c>AudioManager</c> (effects by name). A street opened without a sound player
/// in its scene stays silent instead of failing.
/// </summary>
internal static class ShellSound
{
    /// <summary>The single-effect channel of the scene's sound player.</summary>
    public static void Single(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(clip);
    }

    /// <summary>The single-effect channel, only when it is idle.</summary>
    public static void Single2(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle2(clip);
    }

    /// <summary>Channel 2 (voices and spoken prompts).</summary>
    public static void Channel2(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(clip);
    }

    /// <summary>A named effect, once.</summary>
    public static void Effect(string name) => Singleton<AudioManager>.Instance.PlayEffect(name, false);
}
