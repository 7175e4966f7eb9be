using System.Runtime;
using Quorvane.Content.Art;

namespace Quorvane.App;

/// <summary>
/// The runtime's record of the methods compiled while the game starts, kept in the data folder's
/// cache, one for each first scene. At the next start with the same first scene the runtime
/// compiles them on a thread of its own, in the order they were first called, ahead of the main
/// thread (which otherwise spent a third of the time to the first frame compiling). Each run
/// records the profile afresh up to its first frame (see <see cref="FirstFrameShown"/>); a profile of
/// another build is not used for the methods that changed.
/// </summary>
public static class StartupProfile
{
    /// <summary>The cache folder the profiles are kept in, inside a data folder.</summary>
    public static string FolderIn(string dataPath) => Path.Combine(dataPath, "cache", "startup");

    /// <summary>The profile's file name for a first scene (letters and digits of its name kept).</summary>
    public static string FileName(string firstScene) =>
        "first-" + new string(firstScene.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray()) + ".jitprofile";

    /// <summary>The list of the pictures the first frame showed, for a first scene (see <see cref="ArtCatalog.SaveShown"/>).</summary>
    public static string PicturesFile(string dataPath, string firstScene) =>
        Path.Combine(FolderIn(dataPath), Path.ChangeExtension(FileName(firstScene), ".pictures"));

    /// <summary>Starts using and recording the profile; a folder that cannot be made leaves every method compiled where called.</summary>
    public static void Start(string dataPath, string firstScene)
    {
        try
        {
            var folder = FolderIn(dataPath);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName(firstScene));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    /// <summary>
    /// Ends the recording (once the first frame is on screen) and writes the profile then: the next
    /// start compiles ahead only what its first frame needs, not every method of the scenes played
    /// since (nor loads their libraries), which held memory and a core for nothing. The compiling
    /// ahead stops too. Nothing happens where no profile was started.
    /// </summary>
    public static void Stop() => ProfileOptimization.StartProfile(null);
}
