namespace Quorvane.Platform;

/// <summary>Closes the frame's drawing after the world and every UI canvas (the last service of the drawing step).</summary>
internal sealed class DrawingFinish : IEngineSystem
{
    readonly Engine _engine;
    public DrawingFinish(Engine engine) { _engine = engine; }
    public void Draw() => _engine.Backend.Draw.End();
}
