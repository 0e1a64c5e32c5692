using ZigzagKick.DesktopBench;

return args switch
{
    ["--bare"] => BareWindow.Run(),
    [] => DesktopBenchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: ZigzagKick.DesktopBench [--bare]");
    return 2;
}
