using CircuitWorkshop.App;

return Launcher.Run(args, Composition.CreateGame,
    _ => throw new PlatformNotSupportedException("The desktop window is not available in this build."),
    Console.Out, Console.Error);
