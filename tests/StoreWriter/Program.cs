using ZigzagKick.Engine.Storage;

// Writes to a preference store, says so, then waits to be killed: the kill test checks that
// what was written survives a process that never gets to close the store.
if (args.Length != 3 || !int.TryParse(args[2], out var value))
{
    Console.Error.WriteLine("usage: ZigzagKick.StoreWriter <folder> <key> <int value>");
    return 2;
}

var (folder, key) = (args[0], args[1]);
var store = PreferenceStore.Open(folder, Console.Error.WriteLine);
store.SetInt(key, value);
store.WriteBatch(() =>
{
    store.SetInt(key + ".batch", value);
    store.SetString(key + ".tag", $"tag-{value}");
});
Console.WriteLine("written");
Thread.Sleep(Timeout.Infinite);
return 0;
