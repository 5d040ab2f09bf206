using BeautyDuel.App;

// Checked first: the worker needs nothing else the game starts.
if (ArtWorkerMode.Wanted(args)) return ArtWorkerMode.Run(args);
var options = CommandLine.Parse(args, out var error, out var helpShown);
if (helpShown) return 0;
if (options == null)
{
    Console.Error.WriteLine(error);
    return 2;
}
try
{
    return GameLauncher.Run(options);
}
catch (Exception ex)
{
    Console.Error.WriteLine($"BeautyDuel stopped: {ex.Message}");
    return 1;
}
