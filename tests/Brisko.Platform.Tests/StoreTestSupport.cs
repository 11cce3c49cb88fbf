namespace Brisko.Platform.Tests;

/// <summary>A temporary folder per test, with the engine log captured while it lives.</summary>
sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "brisko-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    readonly LogCapture log = new();

    public IReadOnlyList<string> Lines => log.Lines;

    public string DbPath => Path.Combine(Folder, SqliteKeyValueStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
