namespace Quorvane.Platform;

/// <summary>What the engine needs of a window: input, a size, a place to draw, a close button.</summary>
public interface IBackend : IDisposable
{
    /// <summary>True when nothing is shown (tests, smoke runs).</summary>
    bool IsHeadless { get; }
    /// <summary>The game view in pixels.</summary>
    int ViewWidth { get; }
    int ViewHeight { get; }
    /// <summary>The window's close button was pressed.</summary>
    bool CloseRequested { get; }
    /// <summary>Step 2: feed this frame's raw input.</summary>
    void PollInput(InputState input);
    /// <summary>Step 11: the frame is ready to be drawn and shown.</summary>
    void Present(Engine engine);
    /// <summary>Where the frame is drawn (step 11).</summary>
    IDrawSink Draw { get; }
    /// <summary>Where sounds are played.</summary>
    IAudioSink Audio { get; }
    /// <summary>Seconds since the previous frame as the backend measures them; null to use the fixed frame time.</summary>
    float? MeasuredFrameTime { get; }
}
