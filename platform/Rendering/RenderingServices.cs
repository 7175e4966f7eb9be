using System.Runtime.CompilerServices;

namespace Quorvane.Platform;

/// <summary>Gives every engine its world drawing and the close of the frame's drawing, as soon as the engine's assembly loads.</summary>
internal static class RenderingServices
{
#pragma warning disable CA2255 // the engine library is where these services live; they must exist before any engine
    [ModuleInitializer]
    internal static void Register()
    {
        Engine.RegisterSystem(static e => new WorldRendering(e));
        Engine.RegisterSystem(static e => new DrawingFinish(e));
    }
#pragma warning restore CA2255
}
