using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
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

/// <summary>
/// A headless world with a main screen whose whole screen is the run's touch area, and a recording runner as the
/// run's hero.
/// </summary>
sealed class InputFixture
{
    public readonly HeadlessHost Host;
    public readonly PageMainGame Page;
    public readonly RecordingRunner Runner;

    public InputFixture(int sensitivity = 60)
    {
        Modules.valueSensitivity = sensitivity;
        Host = new HeadlessHost();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var area = UiBuild.Fill(canvas, "TouchArea").AddComponent<TouchArea>();

        var screen = new GameObject("MainCamera");
        screen.SetActive(false);
        Page = screen.AddComponent<PageMainGame>();
        Page.touchArea = area;
        screen.SetActive(true);
        Host.Frame();
        // After the reset of the first frame, which makes the run's hero.
        Runner = new GameObject("Hero").AddComponent<RecordingRunner>();
        Modules.mainCharacter = Runner.GameObject;
    }
}
