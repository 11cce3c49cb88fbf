namespace Brisko.Server;

/// <summary>
/// The mission and the letter challenge of the day. Records rotate by calendar day so every player sees the same
/// goal on the same day. Mission: id;name;item kind;count;reward kind;reward amount. Challenge:
/// id;name;word;reward kind;min,max.
/// </summary>
public static class DailyGoals
{
    static readonly string[] missions =
    {
        "1;coins;0;8;0;300",
        "2;stars;1;6;1;2",
        "3;gems;2;10;0;250",
        "4;tickets;3;5;2;1",
        "5;clocks;4;7;0;500",
    };

    static readonly string[] challenges =
    {
        "1;run;RUN;1;2,4",
        "2;jump;JUMP;0;300,600",
        "3;gem;GEM;1;3,6",
        "4;train;TRAIN;2;1,3",
        "5;speed;SPEED;0;500,900",
    };

    public static string MissionFor(DateOnly day) => missions[Index(day, missions.Length)];

    public static string ChallengeFor(DateOnly day) => challenges[Index(day, challenges.Length)];

    static int Index(DateOnly day, int count) => day.DayNumber % count;
}
