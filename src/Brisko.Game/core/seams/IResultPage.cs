



namespace Brisko.Game.Core;

/// <summary>
/// A page shown after a run or from the menu: the leaderboard, the new best, the mystery boxes. Whoever opens one
/// finds it on its container (<see cref="ResultPages.PageOn{T}"/>) and starts it, without knowing which page it is.
/// </summary>
public interface IResultPage
{
    void CallStart();
}
