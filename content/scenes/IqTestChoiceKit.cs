using Quorvane.Content.Art;

namespace Quorvane.Content;

/// <summary>What the panel choice tests share: a choice card with its picture and pointer handlers, and a question card.</summary>
internal static class IqTestChoiceKit
{
    public static readonly Vector2 C = IqRoomKit.Centre;

    /// <summary>
    /// A white card that takes the finger, a picture on it, and the five pointer handlers bound to the
    /// item on the card by name (enter, down, up, exit, click); the picture is returned for the item to tint too.
    /// </summary>
    public static (T item, Image picture) Choice<T>(string name, Transform parent, Vector2 position, float size, string art) where T : Behaviour, new()
    {
        var card = IqRoomKit.Card(name, parent, C, position, new Vector2(size, size), "white", takesPresses: true);
        var picture = IqRoomKit.Picture(name + "Picture", card.transform, art, C, Vector2.Zero, size * 0.78f);
        var item = card.AddComponent<T>();
        var trigger = card.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerEnter, item, "OnItemEnter");
        trigger.Add(EventTriggerType.PointerDown, item, "OnItemDown");
        trigger.Add(EventTriggerType.PointerUp, item, "OnItemUp");
        trigger.Add(EventTriggerType.PointerExit, item, "OnItemExit");
        trigger.Add(EventTriggerType.PointerClick, item, "OnItemClick");
        return (item, picture);
    }

    /// <summary>The question on a coloured card at the top: pictures in a row and the words under them.</summary>
    public static GameObject Question(string name, Transform parent, string colour, string words, params string[] arts)
    {
        var card = IqRoomKit.Card(name, parent, new Vector2(0.5f, 1f), new Vector2(-60, -390), new Vector2(980, 300), colour);
        for (int i = 0; i < arts.Length; i++)
            IqRoomKit.Picture(name + "Picture" + i, card.transform, arts[i], C, new Vector2((i - (arts.Length - 1) / 2f) * 190, 40), 170);
        IqRoomKit.Label(name + "Words", card.transform, words, 60, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(940, 80), Color.White);
        return card;
    }
}
