using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>A runner that writes down the commands it receives.</summary>
sealed class RecordingRunner : Component, IRunnerCommands
{
    public readonly List<string> Commands = new();

    public void MoveLeft(bool checkMoreMove) => Commands.Add($"left:{checkMoreMove}");
    public void MoveRight(bool checkMoreMove) => Commands.Add($"right:{checkMoreMove}");
    public void MoveUp(bool checkMoreMove) => Commands.Add($"up:{checkMoreMove}");
    public void MoveDown(bool checkMoreMove) => Commands.Add($"down:{checkMoreMove}");
    public void UseSkis() => Commands.Add("skis");
}

/// <summary>A headless world with a main screen and a recording runner as the run's hero.</summary>
sealed class InputFixture
{
    public readonly HeadlessHost Host;
    public readonly PageMainGame Page;
    public readonly RecordingRunner Runner;

    public InputFixture(int sensitivity = 60)
    {
        Modules.valueSensitivity = sensitivity;
        Host = new HeadlessHost();
        Runner = new GameObject("Hero").AddComponent<RecordingRunner>();
        Modules.mainCharacter = Runner.GameObject;
        Page = new GameObject("MainCamera").AddComponent<PageMainGame>();
        Host.Frame();
    }
}
