using System.Globalization;
using Pudo.Engine.Raylib;

// Bare window loop for comparing the game's windowed frame cost: prints milliseconds per frame.
int frames = 600;
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) frames = n;

var seconds = BareLoop.Run(new WindowSettings { Uncapped = true }, frames);
if (seconds == null)
{
    Console.Error.WriteLine("no display (run under xvfb-run)");
    return 1;
}
Console.WriteLine((seconds.Value * 1000 / frames).ToString("0.0000", CultureInfo.InvariantCulture));
return 0;
