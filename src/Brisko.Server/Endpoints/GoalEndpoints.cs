using Brisko.Protocol;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>The mission and the letter challenge of the day.</summary>
static class GoalEndpoints
{
    public static void Map(IEndpointRouteBuilder app, TimeProvider clock, GoalRotation goals)
    {
        FormEndpoint.Map(app, ServiceRequests.MissionRecord, (_, _) =>
            Task.FromResult(Answers.Text(goals.MissionFor(Today(clock)))));
        FormEndpoint.Map(app, ServiceRequests.ChallengeRecord, (_, _) =>
            Task.FromResult(Answers.Text(goals.ChallengeFor(Today(clock)))));
    }

    /// <summary>The goals change at local midnight, where the service runs.</summary>
    static DateOnly Today(TimeProvider clock) => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
}
