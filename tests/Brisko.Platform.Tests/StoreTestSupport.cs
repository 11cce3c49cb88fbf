namespace Brisko.Platform.Tests;

/// <summary>A temporary folder per test, with the engine log captured while it lives.</summary>
sealed class StoreFixture : IDisposable
{
    readonly TempFolder folder = new("store");
    readonly LogCapture log = new();

    public string Folder => folder.Path;

    public IReadOnlyList<string> Lines => log.Lines;

    public string DbPath => Path.Combine(Folder, SqliteKeyValueStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}
