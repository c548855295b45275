using StreetGrill.Engine.Storage;

// Usage: StoreProbe DATA_DIR
// Writes a fixed set of values, prints "written" and then blocks, so the parent can kill it right after the
// writes returned and check that they were kept.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreProbe DATA_DIR");
    return 2;
}

var store = KeyValueStore.Open(args[0]);
store.SetInt("Gold", 1234);
store.SetFloat("Volume", 0.75f);
store.SetString("Language", "{\"Name\":\"中文\"}");
store.SetInt("Gold", 4321);
store.SetInt("Doomed", 1);
store.DeleteKey("Doomed");
Console.Out.WriteLine("written");
Console.Out.Flush();
// Never disposed: the WAL must carry the writes on its own.
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(store);
return 0;
