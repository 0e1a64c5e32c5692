using ZigzagKick.App;

return GameLauncher.Run(args, Console.Out, Console.Error);
