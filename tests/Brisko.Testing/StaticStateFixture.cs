using Brisko.Platform;

namespace Brisko.Testing;

/// <summary>
/// A test that starts on the statics of a new process and leaves them so: <see cref="StaticState.Reset"/> runs before
/// the test and again after it. A derived fixture undoes in <see cref="Cleanup"/> what is not a static (a server, a
/// folder); it never puts statics back by hand.
/// </summary>
public abstract class StaticStateFixture : IDisposable
{
    protected StaticStateFixture() => StaticState.Reset();

    public void Dispose()
    {
        Cleanup();
        StaticState.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Undoes what a derived fixture set up beyond the statics.</summary>
    protected virtual void Cleanup()
    {
    }
}
