



namespace Brisko.Game.Core;

/// <summary>
/// The commands a player gives the runner of a run: the four swipes and the double tap. The main screen turns touches
/// and keys into these and sends them to the component of <see cref="Modules.mainCharacter"/> that takes them.
/// </summary>
public interface IRunnerCommands
{
    /// <summary>Swipe left; <paramref name="checkMoreMove"/> lets a command that comes too early wait its turn.</summary>
    void MoveLeft(bool checkMoreMove);

    void MoveRight(bool checkMoreMove);

    /// <summary>Swipe up: jump.</summary>
    void MoveUp(bool checkMoreMove);

    /// <summary>Swipe down: roll.</summary>
    void MoveDown(bool checkMoreMove);

    /// <summary>Double tap: ride a hoverboard.</summary>
    void UseSkis();
}
