/*
 * Loads the registered scenes and builds the registered templates, then looks for pictures and
 * sounds that have nothing real behind them. Evidence comes from two sides: AssetsOf reads sprites
 * and clips out of component fields by reflection, and Problems also goes through the names that
 * ArtCatalog and SoundCatalog were asked for. Those request lists are shared by the whole run, so
 * a test notes their lengths before it loads or builds and judges only what was added after. The
 * last test feeds the same helpers a scene broken on purpose, to show that a clean result means
 * something.
 */
using System.Collections;
using System.Reflection;
using Quorvane.Content.Art;
using Quorvane.Content.Sound;

namespace Quorvane.Content.Tests;

/// <summary>Every picture and sound the content uses has art and a recipe of its own: no question-mark tiles, no fallback effects.</summary>
public class ArtAndSoundNamesTests
{
    public static TheoryData<string> Scenes()
    {
        // The test runner reads this data before a test body runs, so the scenes must be
        // registered here or the list of names could be incomplete.
        ContentCatalog.Register();
        var d = new TheoryData<string>();
        foreach (var n in SceneRegistry.Names) d.Add(n);
        return d;
    }

    /// <summary>Every sprite and clip a component holds: fields of those types, arrays and lists of them.</summary>
    static IEnumerable<(string Where, object Asset)> AssetsOf(IEnumerable<Component> components)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var c in components)
        {
            // GetFields does not return the private fields of a base class, so each level is read
            // by itself with DeclaredOnly, up to but not including Component.
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(all | BindingFlags.DeclaredOnly))
                {
                    if (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
                    var value = f.GetValue(c);
                    string where = $"{c.gameObject.name}.{c.GetType().Name}.{f.Name}";
                    // An unset field matches neither branch and is no problem. A string is also an
                    // IEnumerable, hence its exclusion; items of an array or list are reported
                    // under the field's name, without an index.
                    if (value is Sprite or AudioClip) yield return (where, value);
                    else if (value is IEnumerable list and not string && (f.FieldType.IsArray || f.FieldType.IsGenericType))
                        foreach (var item in list)
                            if (item is Sprite or AudioClip) yield return (where, item);
                }
        }
    }

    /// <summary>
    /// A missing asset can be listed twice, once for the field that holds it and once for the
    /// request that made it. Voice clips are exempt from having a recipe in both passes.
    /// </summary>
    static List<string> Problems(IEnumerable<(string Where, object Asset)> assets, int artAskedBefore, int soundAskedBefore)
    {
        var problems = new List<string>();
        foreach (var (where, asset) in assets)
        {
            if (asset is Sprite s && ArtCatalog.IsStandIn(s)) problems.Add($"{where}: no picture for \"{s.name}\"");
            if (asset is AudioClip clip && SoundCatalog.Describe(clip) is { Folder: not SoundFolder.Voice, Recipe: null } r)
                problems.Add($"{where}: no sound for \"{r.Name}\" in {r.Folder}");
        }
        foreach (var name in ArtCatalog.Requested.Skip(artAskedBefore))
            if (!ArtCatalog.Knows(name)) problems.Add($"asked for the picture \"{name}\", which does not exist");
        foreach (var r in SoundCatalog.Requests.Skip(soundAskedBefore))
            if (r.Folder != SoundFolder.Voice && r.Recipe is null) problems.Add($"asked for the sound \"{r.Name}\" in {r.Folder}, which has no recipe");
        return problems;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPictureAndSoundASceneUsesExists(string scene)
    {
        using var w = new TestWorld();
        // Taken after the world exists and before the scene loads; taken later, the scene's own
        // requests would be skipped.
        int art = ArtCatalog.Requested.Count, sound = SoundCatalog.Requests.Count;
        w.Load(scene);
        // Running on for sixty steps also catches assets that are asked for only after loading.
        w.Step(60);
        var components = EngineObject.FindObjectsOfType<Component>(includeInactive: true);
        Assert.Empty(Problems(AssetsOf(components), art, sound));
    }

    [Fact]
    public void EveryPictureAndSoundATemplateUsesExists()
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        int art = ArtCatalog.Requested.Count, sound = SoundCatalog.Requests.Count;
        var components = new List<Component>();
        foreach (var name in TemplateRegistry.Names)
        {
            var t = Templates.Get(name);
            Assert.True(t is not null, $"the template {name} cannot be built");
            components.AddRange(t!.GetComponentsInChildren<Component>(includeInactive: true));
        }
        Assert.Empty(Problems(AssetsOf(components), art, sound));
    }

    /// <summary>The check itself: a scene with a missing picture and a sound without a recipe is caught.</summary>
    [Fact]
    public void AMissingPictureOrSoundIsFound()
    {
        const string scene = "ArtAndSoundNamesTests_Broken";
        SceneRegistry.Register(scene, () =>
        {
            var go = new GameObject("Broken");
            go.AddComponent<SpriteRenderer>().sprite = ArtCatalog.Get("a_picture_nobody_drew");
            go.AddComponent<AudioSource>().clip = SoundCatalog.Effect("a sound nobody made");
            // A picture that exists, as a control: it must add nothing to the four problems
            // expected below.
            go.AddComponent<SpriteRenderer>().sprite = ArtCatalog.Get("pizza");
        });
        try
        {
            using var w = new TestWorld();
            int art = ArtCatalog.Requested.Count, sound = SoundCatalog.Requests.Count;
            w.Load(scene);
            var problems = Problems(AssetsOf(EngineObject.FindObjectsOfType<Component>(true)), art, sound);
            Assert.Equal(4, problems.Count); // each caught twice: in a field and as a name asked
            Assert.Contains(problems, p => p.Contains("Broken.SpriteRenderer.sprite") && p.Contains("a_picture_nobody_drew"));
            Assert.Contains(problems, p => p.Contains("Broken.AudioSource.clip") && p.Contains("a sound nobody made"));
        }
        finally
        {
            // leave no broken scene for the tests that walk every scene
            SceneRegistry.Register(scene, () => new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>());
        }
    }
}
