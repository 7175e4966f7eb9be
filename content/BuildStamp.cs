namespace Quorvane.Content;

/// <summary>
/// Stands for this build of the package's code: files a build makes from its own code (painted
/// pictures, synthesised sounds) are kept under it, so a changed drawing or recipe is made again.
/// </summary>
internal static class BuildStamp
{
    public static readonly string Value = typeof(BuildStamp).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
}
