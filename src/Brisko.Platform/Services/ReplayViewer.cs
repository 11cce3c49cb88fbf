namespace Brisko.Platform;

/// <summary>What shows a recorded run on this machine (the desktop opens a window of its own for it).</summary>
public interface IReplayViewer
{
    /// <summary>Shows the run in these recording bytes; the game goes on as it was.</summary>
    void Watch(byte[] recording);
}

/// <summary>A world without a screen keeps the runs asked for, for whoever checks what was asked.</summary>
public sealed class KeptReplays : IReplayViewer
{
    public List<byte[]> Asked { get; } = [];

    public void Watch(byte[] recording) => Asked.Add(recording);
}
