namespace Brisko.Game.Online;

/// <summary>
/// The rewards for races won: 1000 coins at the 3rd win, 5000 at the 10th, 10000 at the 30th. A player who passed a
/// milestone unpaid (a save from before it existed, say) is paid every unpaid one below the reached one at once.
/// </summary>
public static class RaceMilestones
{
    /// <summary>Wins counted towards the milestones; later wins still count for the leaderboard.</summary>
    public const int MaxCountedWins = 100;

    static readonly (int wins, int level, int coins)[] milestones = [(3, 1, 1000), (10, 2, 5000), (30, 3, 10000)];

    /// <summary>
    /// For the total of wins (already counting this one) and the highest level paid: the coins due, the level paid
    /// afterwards, and the number of wins of the milestone reached (0 when none is due).
    /// </summary>
    public static (int coins, int paidLevel, int milestoneWins) Due(int totalWin, int paidLevel)
    {
        int coins = 0, reached = paidLevel, wins = 0;
        foreach (var (atWins, level, reward) in milestones)
        {
            if (totalWin < atWins || level <= paidLevel) continue;
            coins += reward;
            reached = level;
            wins = atWins;
        }
        return (coins, reached, wins);
    }
}
