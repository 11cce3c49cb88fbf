using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>The come-back reminder's object and its week: evenings on working days, late mornings at the weekend.</summary>
public static class ComeBackReminder
{
    public static CallNotifications Build(World world)
    {
        var holder = new GameObject("CallNotifications", world);
        var reminder = holder.AddComponent<CallNotifications>();
        reminder.dayOfWeek =
        [
            // Monday is left out: the start of the week is the worst time to ask for a game.
            new("Monday", false, "18:30:00"),
            new("Tuesday", true, "18:30:00"),
            new("Wednesday", true, "18:30:00"),
            new("Thursday", true, "18:30:00"),
            new("Friday", true, "18:30:00"),
            new("Saturday", true, "10:30:00"),
            new("Sunday", true, "10:30:00"),
        ];
        return reminder;
    }
}
