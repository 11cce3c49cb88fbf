namespace Brisko.Server.Tests;

/// <summary>
/// A test class whose tests run on each store (its concrete classes name one): a real service on loopback for every
/// test, on SQLite or on the test run's PostgreSQL. A test on PostgreSQL is skipped when the run has no server.
/// </summary>
public abstract class ServiceOnEachStore(StoreKind kind) : IAsyncLifetime
{
    private protected TestService service = null!;

    /// <summary>The operator's settings the service starts with; the tests' unlimited ones unless a class says.</summary>
    private protected virtual OperatorSettings? Settings => null;

    public async Task InitializeAsync()
    {
        if (kind == StoreKind.Postgres && TestPostgres.Server == null) return;
        service = await TestService.StartAsync(kind, Settings);
    }

    public async Task DisposeAsync()
    {
        if (service != null) await service.DisposeAsync();
    }

    protected void SkipWithoutStore() => Skip.If(service == null, TestPostgres.WhyMissing);
}
