namespace Quorvane.Shell.Common;

/// <summary>The eased glide the street uses for walkers and the camera.</summary>
internal static class Smooth
{
    /// <summary>a + (b − a)(3t² − 2t³) with t clamped to [0, 1].</summary>
    public static float Step(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a + (b - a) * (t * t * (3f - 2f * t));
    }
}
