using System.Globalization;
using Conveyville.Platform.Storage;
using Conveyville.Platform.SystemServices;

// Writes frames of values into a save folder, flushing each and saying so on stdout, then starts one more
// frame without flushing it and waits to be killed. The save tests kill it with SIGKILL.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames))
{
    Console.Error.WriteLine("usage: SaveCrashChild SAVE_DIR FRAMES");
    return 2;
}

var log = new Logger(() => 0);
log.AddSink(new ConsoleLogSink());
var store = new SaveStore(args[0], log);
for (var frame = 1; frame <= frames; frame++)
{
    store.SetInt("frame", frame);
    store.SetDouble("money", frame * 1.25);
    store.SetString($"text_{frame}", $"frame {frame}");
    store.Preferences.SetInt($"pref_{frame}", frame);
    store.Flush();
    Console.Out.WriteLine($"flushed {frame}");
    Console.Out.Flush();
}

// Changed in memory but never flushed: the kill loses it.
store.SetInt("frame", frames + 1);
store.SetString("unflushed", "x");

// Standard input ends when the parent goes away; then leave without flushing rather than linger.
Console.In.ReadToEnd();
return 0;
