/*
 * Runs GameHost.Run in this process on a NullBackend and judges it by its exit code, the captured
 * log and the files it leaves. One run succeeds with 0, the other names an unknown scene and must
 * return 2.
 */
namespace Quorvane.App.Tests;

public class GameHostTests
{
    [Fact]
    public void HeadlessRunLoadsTheStartSceneAndQuitsAfterItsFrames()
    {
        var data = Path.Combine(Path.GetTempPath(), "quorvane-host-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        // Capture has to begin before the run, because the assertions below search the lines
        // logged during it.
        Log.StartCapture();
        try
        {
            var o = AppOptions.Parse(new[] { "--headless", "--frames", "30", "--data", data, "--seed", "3" }, out _)!;
            using var backend = new NullBackend();
            Assert.Equal(0, GameHost.Run(o, backend));
            Assert.Contains(Log.Captured, l => l.Text == $"scene: {Quorvane.Content.ContentCatalog.StartScene}");
            Assert.Contains(Log.Captured, l => l.Text == "quit after 30 frames");
            // The line with the memory peak is required on Linux only.
            if (OperatingSystem.IsLinux()) Assert.Contains(Log.Captured, l => l.Text.StartsWith(StartupBench.PeakMarker, StringComparison.Ordinal) && l.Text.EndsWith(" MB", StringComparison.Ordinal));
            Assert.True(File.Exists(Path.Combine(data, "game.log")));
        }
        finally
        {
            Log.StopCapture();
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void UnknownStartSceneIsRefused()
    {
        var o = AppOptions.Parse(new[] { "--headless", "--frames", "1", "--scene", "NoSuchScene" }, out _)!;
        using var backend = new NullBackend();
        Assert.Equal(2, GameHost.Run(o, backend));
    }
}
