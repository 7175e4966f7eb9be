using Quorvane.App;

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
if (!options.Headless)
{
    // the window backend is the next piece of work; until then only headless runs exist
    Console.Error.WriteLine("This build has no window yet: run with --headless.");
    return 2;
}
if (options.Screenshot is not null || options.ShotsDir is not null)
    Console.Error.WriteLine("Screenshots need a window; ignored in a headless run.");
using var backend = new NullBackend();
return GameHost.Run(options, backend);
