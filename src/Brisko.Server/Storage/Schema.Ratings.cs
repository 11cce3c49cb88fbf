namespace Brisko.Server;

// The stars each player gave the game on the rating page; a player's later rating replaces the earlier one.
static partial class Schema
{
    static readonly string[] RatingStatements =
    [
        "CREATE TABLE IF NOT EXISTS ratings (player TEXT PRIMARY KEY, stars BIGINT NOT NULL, at BIGINT NOT NULL)",
    ];
}
