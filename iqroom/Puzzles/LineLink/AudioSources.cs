namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The board's sound object: the first one stays for the whole run, later copies remove themselves.</summary>
public class AudioSources : Behaviour
{
    public static AudioSources? audioSourcesInstance;

    static AudioSources() => StaticState.Register(() => audioSourcesInstance = null);

    protected override void Awake()
    {
        if (audioSourcesInstance == null)
        {
            audioSourcesInstance = this;
            DontDestroyOnLoad(gameObject);
        }
        else Destroy(gameObject);
    }
}
