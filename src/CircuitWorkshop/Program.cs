using CircuitWorkshop.App;
using Engine.Raylib;
using Engine.Raylib.Window;

return Launcher.Run(args, Composition.CreateGame,
    options => new RaylibPlatform(new WindowOptions { Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen }),
    Console.Out, Console.Error);
