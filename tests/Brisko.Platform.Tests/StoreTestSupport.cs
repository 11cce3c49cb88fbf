namespace Brisko.Platform.Tests;

/// <summary>A temporary folder per test and the engine log captured while it lives.</summary>
sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "brisko-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log.Sink = line => { lock (Lines) Lines.Add(line); };
    }

    public string Folder { get; }

    public List<string> Lines { get; } = new();

    public string DbPath => Path.Combine(Folder, SqliteKeyValueStore.FileName);

    public void Dispose()
    {
        Log.Sink = line => Console.Error.WriteLine(line);
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
