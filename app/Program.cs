using Quorvane.App;
using Quorvane.Content;
using Quorvane.Content.Art;
using Quorvane.Platform.Raylib;

// before any thread of ours starts: the window opens sooner
RaylibBackend.PrepareProcess();
// large blocks of the C heap (decoded pictures) go back to the system when freed
NativeHeap.ReturnLargeBlocks();
var options = AppOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
if (options.ListScenes)
{
    GameHost.RegisterScenes();
    foreach (var name in SceneRegistry.Names.OrderBy(n => n, StringComparer.Ordinal)) Console.WriteLine(name);
    return 0;
}
if (options.BenchRender) return RenderBench.Run(options.Scene);
if (options.BenchStartup) return StartupBench.RunAlone(options.Scene);

if (options.Headless)
{
    if (options.Screenshot is not null || options.ShotsDir is not null)
        Console.Error.WriteLine("Screenshots need a window; ignored in a headless run.");
    using var nullBackend = new NullBackend();
    return GameHost.Run(options, nullBackend);
}

// what the data folder holds is told before the start-up adds to it
var dataPath = DataFolder.Resolve(options.DataDir);
bool filled = GameHost.IsFilled(dataPath);
// a second copy on the same data folder is refused before it opens a window or records its start
// over the running copy's start-up profile
if (!GameHost.TryHoldDataFolder(dataPath, out var folderLock)) return GameHost.DataFolderInUse;
using var heldLock = folderLock;
// while the window opens: the cached pictures the last start showed first are read, then the
// package's scenes and picture index
var firstScene = options.Scene ?? ContentCatalog.StartScene;
var preparing = Task.Run(() =>
{
    if (filled) ArtCatalog.ReadEarly(dataPath, StartupProfile.PicturesFile(dataPath, firstScene));
    GameHost.Prepare();
});

// raylib ends the process when it finds no display, so look first
if (!RaylibBackend.CanOpenWindow(out var why))
{
    Console.Error.WriteLine($"No window can be opened: {why}. Run on a desktop, under xvfb-run, or with --headless.");
    return 1;
}
// the methods the last start compiled are compiled ahead while the window opens
StartupProfile.Start(dataPath, firstScene);
RaylibBackend backend;
try { backend = new RaylibBackend(); }
catch (InvalidOperationException ex)
{
    Console.Error.WriteLine($"No window can be opened: {ex.Message}. Run with --headless to play without one.");
    return 1;
}
using (backend)
{
    preparing.GetAwaiter().GetResult();
    return GameHost.Run(options, backend, filled, folderLock);
}
