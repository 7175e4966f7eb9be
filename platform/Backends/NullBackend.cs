namespace Quorvane.Platform;

/// <summary>No window: input comes from whoever sets <see cref="Input"/> (a test's pointer), nothing is drawn.</summary>
public sealed class NullBackend : IBackend
{
    public NullBackend(int width = 1280, int height = 720) { ViewWidth = width; ViewHeight = height; }

    public bool IsHeadless => true;
    public int ViewWidth { get; set; }
    public int ViewHeight { get; set; }
    public bool CloseRequested => false;
    public float? MeasuredFrameTime => null;
    public NullDrawSink NullDraw { get; } = new();
    public IDrawSink Draw => NullDraw;
    public IAudioSink Audio { get; } = new SilentAudio();

    /// <summary>Raw input set by a test or a script, handed to the engine each frame.</summary>
    public InputState? Input { get; private set; }

    public void PollInput(InputState input) => Input = input;
    public void Present(Engine engine) { }
    public void Dispose() { }
}
