using Quorvane.Content.Art;
using Quorvane.Foundation.Rewards;

namespace Quorvane.Content;

/// <summary>
/// The score pop-ups: "AddScore" shows a number picture (keycaps 1 to 5), "AddScore2" and "AddScore3"
/// a "+score" label. Each is a light body under gravity with no collider, so the push of SetScore
/// makes it hop up in front of everything (depth −9 where the callers place it) and fall away.
/// </summary>
public static class ScorePopupTemplates
{
    /// <summary>Light enough that the one-step push of 80 lifts it about a unit.</summary>
    public const float PopupMass = 0.35f;
    public const float PictureUnits = 1.3f;

    [Template("AddScore")]
    static GameObject AddScorePicture()
    {
        var root = new GameObject("AddScore");
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sortingOrder = 50;
        var pictures = new Sprite[5];
        for (int k = 1; k <= pictures.Length; k++) pictures[k - 1] = ArtCatalog.ForWorldSize("keycap-" + k, PictureUnits);
        sr.sprite = pictures[0];
        var popup = root.AddComponent<AddScore>();
        popup.SpriteNumber = pictures;
        Body(root);
        return root;
    }

    [Template("AddScore2")]
    static GameObject AddScoreText()
    {
        var root = TextPopup("AddScore2", out var label);
        root.AddComponent<AddScore2>().text1 = label;
        return root;
    }

    [Template("AddScore3")]
    static GameObject AddScoreText3()
    {
        var root = TextPopup("AddScore3", out var label);
        root.AddComponent<AddScore3>().text1 = label;
        return root;
    }

    /// <summary>A sunflower star behind a big cocoa-outlined number, as the heads-up display's scores look.</summary>
    static GameObject TextPopup(string name, out TextMesh label)
    {
        var root = new GameObject(name);
        var star = GameObject.Create("Star", new Vector3(0, 0, 0.01f), root.transform);
        var sr = star.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("glowing-star", 1.5f);
        sr.sortingOrder = 49;

        var shadow = GameObject.Create("Shadow", new Vector3(0.05f, -0.05f, 0.005f), root.transform);
        var under = Label(shadow, Palette.Cocoa, 51);
        var text = GameObject.Create("Text", Vector3.Zero, root.transform);
        label = Label(text, Color.White, 52);
        // the pop-up writes its score into the white label only; the shadow reads the same
        var mirror = shadow.AddComponent<ShadowText>();
        mirror.source = label;
        mirror.target = under;
        Body(root);
        return root;
    }

    static TextMesh Label(GameObject go, Color colour, int order)
    {
        var t = go.AddComponent<TextMesh>();
        t.text = "+0";
        t.font = Font.Display;
        t.characterSize = 0.11f;
        t.fontSize = 60;
        t.anchor = TextAnchor.MiddleCenter;
        t.alignment = TextAlignment.Center;
        t.color = colour;
        t.sortingOrder = order;
        return t;
    }

    static void Body(GameObject root)
    {
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = PopupMass;
        rb.freezeRotation = true;
    }
}
