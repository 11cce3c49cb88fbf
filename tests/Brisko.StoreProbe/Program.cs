using Brisko.Platform;
using Brisko.StoreProbe;

// Usage: Brisko.StoreProbe write <store path> <key prefix> <count, 0 = until killed>
// Writes text and integer values and prints the index of each write once it has returned, so the parent knows
// exactly which writes were acknowledged before it killed this process.
if (args.Length != 4 || args[0] != "write")
{
    Console.Error.WriteLine("usage: write <store path> <key prefix> <count>");
    return 2;
}

var path = args[1];
var prefix = args[2];
int count = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
var errors = 0;
Log.Sink = line => { Interlocked.Increment(ref errors); Console.Error.WriteLine(line); };

var store = SqliteKeyValueStore.Open(path);
if (store is not SqliteKeyValueStore)
{
    Console.Error.WriteLine("store did not open on disk");
    return 3;
}
var output = Console.Out;
for (int i = 0; count == 0 || i < count; i++)
{
    store.SetString(ProbeValues.Key(prefix, i), ProbeValues.Text(prefix, i));
    store.SetInt(prefix + "last", i);
    store.SetString("shared", prefix + i);
    store.Flush();
    output.WriteLine(i);
    output.Flush();
}
((IDisposable)store).Dispose();
return errors == 0 ? 0 : 1;
