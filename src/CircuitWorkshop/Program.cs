using CircuitWorkshop.App;
using CircuitWorkshop.Art.Sounds;
using Engine.Raylib;
using Engine.Raylib.Window;

// The sounds are made on a worker while the window opens.
_ = SoundBank.WarmUp();
return Launcher.Run(args, Composition.CreateGame,
    options => new RaylibPlatform(new WindowOptions { Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen }),
    Console.Out, Console.Error);
