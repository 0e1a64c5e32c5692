using ZigzagKick.App;

// First, so the blocks of the start-up already follow it.
NativeHeap.HoldLargeBlockLimit();
return GameLauncher.Run(args, Console.Out, Console.Error);
