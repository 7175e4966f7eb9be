using Quorvane.IqRoom.Puzzles.LineLink;

namespace Quorvane.IqRoom.Puzzles.Linking;

/// <summary>The joining lines of the board, as the linking tests clear them away.</summary>
internal static class LinkingLines
{
    public static void HideAll()
    {
        foreach (var line in GameObject.FindGameObjectsWithTag(Line.LineTag)) line.SetActive(false);
    }
}
