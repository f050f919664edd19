using CircuitWorkshop.App;
using Engine.Raylib;

return Launcher.Run(args, Composition.CreateGame(),
    options => new RaylibPlatform(options.Width, options.Height, options.Fullscreen),
    Console.Out, Console.Error);
