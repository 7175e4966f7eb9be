using Quorvane.Content;
using Quorvane.Content.Art;
using Demo = Quorvane.Content.PlatformDemoScene;

namespace Quorvane.Content.Tests;

/// <summary>
/// The platform demo played with the pointer and the keys: the apple into the basket and out, the
/// video overlay opened and closed, the ad card, the panel; the balls never leave their arena.
/// Also: the interface's named sounds and pictures exist in the game's catalogs.
/// </summary>
public class PlatformDemoTests
{
    static TestWorld Open()
    {
        ContentCatalog.Register();
        var w = new TestWorld();
        w.Load(Demo.Name);
        // the drawn presenter and card, as a window would have them
        HostBridge.Current.Presenter = new OverlayVideoPresenter();
        HostBridge.Current.AdCard = new AdCard();
        return w;
    }

    static Demo.Controller Controller => GameObject.Find(Demo.Name)!.GetComponent<Demo.Controller>()!;

    /// <summary>Runs frames, checking after each one that every ball is inside the arena.</summary>
    static void StepChecking(TestWorld w, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            w.Step();
            foreach (var b in Controller.balls)
            {
                float d = Vector2.Distance(b.position, Demo.ArenaCentre);
                Assert.True(d <= Demo.ArenaRadius - Demo.BallRadius + 0.05f, $"{b.name} is {d:0.00} from the arena's centre at frame {Time.frameCount}");
            }
        }
    }

    static void Key(TestWorld w, KeyCode key)
    {
        w.Engine.Input.SetKey(key, true);
        w.Step();
        w.Engine.Input.SetKey(key, false);
        w.Step();
    }

    [Fact]
    public void TheDemoPlaysThroughWithThePointerAndTheKeys()
    {
        using var w = Open();
        var demo = Controller;
        var zone = demo.zone!;
        var piece = demo.piece!;
        StepChecking(w, 60); // the panel slides in, the balls bounce

        // the apple into the basket: the zone lights up
        w.Driver.Drag(Demo.PieceHome, Demo.ZoneCentre, 20);
        Assert.Equal((1, 0), (zone.enters, zone.exits));
        Assert.True(zone.lit);
        Assert.True(w.Logged("demo: the piece entered the zone"));
        Assert.Equal("In the basket!", demo.status!.text);
        StepChecking(w, 30);
        Assert.True(Vector2.Distance(piece.transform.position.XY(), Demo.ZoneCentre) < 0.3f, "dropped in the basket, it stays");

        // and out again: it dims, and the apple goes home
        w.Driver.Drag(Demo.ZoneCentre, new Vector2(-0.5f, 1.5f), 15);
        Assert.Equal((1, 1), (zone.enters, zone.exits));
        Assert.False(zone.lit);
        StepChecking(w, 40);
        Assert.True(Vector2.Distance(piece.transform.position.XY(), Demo.PieceHome) < 0.05f);

        // V opens the video overlay; nothing in the world can be dragged under it
        Key(w, KeyCode.V);
        Assert.NotNull(GameObject.Find(OverlayVideoPresenter.RootName));
        w.Driver.Drag(Demo.PieceHome, Demo.ZoneCentre, 10);
        Assert.Equal(1, zone.enters);
        Assert.False(piece.held);
        // closing it is abandoning it: the failure answer arrives
        w.Driver.TapOn(OverlayVideoPresenter.CloseName);
        w.Step();
        Assert.Null(GameObject.Find(OverlayVideoPresenter.RootName));
        Assert.Equal((0, 1), (demo.videosWatched, demo.videosClosed));
        Assert.StartsWith("Video closed early", demo.status.text);

        // the Video button, watched to the end this time
        w.Driver.TapOn("VideoButton");
        StepChecking(w, 185);
        Assert.Equal((1, 1), (demo.videosWatched, demo.videosClosed));
        Assert.Null(HostBridge.Current.CurrentVideo);

        // A puts the ad card up and takes it down
        Key(w, KeyCode.A);
        Assert.True(HostBridge.Current.AdShown);
        Assert.NotNull(GameObject.Find(AdCard.CardName));
        Key(w, KeyCode.A);
        Assert.Null(GameObject.Find(AdCard.CardName));

        // the Panel button slides the settings panel out and back in
        var slide = GameObject.Find("DemoPanel")!.GetComponent<UiAnimatedElement>()!;
        Assert.Equal(UiElementState.Shown, slide.state);
        w.Driver.TapOn("PanelButton");
        StepChecking(w, 40);
        Assert.Equal(UiElementState.Hidden, slide.state);
        w.Driver.TapOn("PanelButton");
        StepChecking(w, 60);
        Assert.Equal(UiElementState.Shown, slide.state);

        StepChecking(w, 600); // and the balls stay in for good
        Assert.DoesNotContain(w.LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheSettingsPanelsTabsAndSwitchesWorkByTouch()
    {
        using var w = Open();
        w.Step(60);
        Assert.True(GameObject.Find("PageSound")!.activeSelf);
        w.Driver.TapOn("SoundToggle");
        Assert.False(UiSettings.soundOn);
        Assert.Equal(0, Prefs.GetInt(UiSettings.SoundKey, 1));
        w.Driver.TapOn("TabAbout");
        Assert.NotNull(GameObject.Find("PageAbout"));
        Assert.Null(GameObject.Find("PageSound"));
        w.Driver.TapOn("DemoPanelClose");
        w.Step(40);
        Assert.Equal(UiElementState.Hidden, GameObject.Find("DemoPanel")!.GetComponent<UiAnimatedElement>()!.state);
    }

    public static TheoryData<string> InterfaceSounds()
    {
        var d = new TheoryData<string>();
        foreach (var n in UiSoundPlayer.Names) d.Add(n);
        return d;
    }

    [Theory, MemberData(nameof(InterfaceSounds))]
    public void EachInterfaceSoundIsAClipOfTheSoundCatalog(string sound)
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        var clip = Resources.Load<AudioClip>(UiSoundPlayer.PathOf(sound));
        Assert.NotNull(clip);
        Assert.Equal(sound, clip!.name);
        Assert.True(clip.length > 0.01f);
        Assert.True(UiSoundPlayer.instance.PlaySound(sound));
    }

    public static TheoryData<string> InterfacePictures()
    {
        var d = new TheoryData<string> { "television", new AdCard().picture };
        foreach (var n in UiParticlePlayer.Names)
        {
            var p = UiParticlePlayer.Resolve(n).Picture;
            if (!string.IsNullOrEmpty(p)) d.Add(p);
        }
        return d;
    }

    [Theory, MemberData(nameof(InterfacePictures))]
    public void EachPictureTheInterfaceAsksForIsInTheArtCatalog(string picture)
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        Assert.True(ArtCatalog.Knows(picture));
        Assert.False(ArtCatalog.IsStandIn(Resources.Load<Sprite>("Sprite/" + picture)));
    }
}
