namespace Quorvane.Platform.Tests; public class Smoke { [Fact] public void EngineStarts() { using var w = new TestWorld(); w.Step(); Assert.Equal(1, Time.frameCount); } }
