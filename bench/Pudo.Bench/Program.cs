using System.Globalization;
using Pudo.Engine.Raylib;

// Bare window loop for comparing the game's windowed frame cost: prints milliseconds per frame.
// --layers N also draws N window-sized textures per frame, to price a full-screen layer.
int frames = 600, layers = 0;
for (int i = 0; i < args.Length - 1; i++)
{
    if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) continue;
    if (args[i] == "--frames" && n > 0) frames = n;
    else if (args[i] == "--layers") layers = n;
}

var seconds = BareLoop.Run(new WindowSettings { Uncapped = true }, frames, layers);
if (seconds == null)
{
    Console.Error.WriteLine("no display (run under xvfb-run)");
    return 1;
}
Console.WriteLine((seconds.Value * 1000 / frames).ToString("0.0000", CultureInfo.InvariantCulture));
return 0;
