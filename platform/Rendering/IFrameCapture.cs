namespace Quorvane.Platform;

/// <summary>A backend that can save the frames it shows as pictures.</summary>
public interface IFrameCapture
{
    /// <summary>Saves the next frame shown as a PNG at that path (its folder is made if needed).</summary>
    void CaptureNextFrame(string path);

    /// <summary>Waits until every frame asked for so far is written.</summary>
    void FinishCaptures();

    /// <summary>Pictures written so far.</summary>
    int CapturesWritten { get; }
}
