using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// The game's web service: the score post, the ranking lists, the daily goals and the first contact (each a form
/// post that names its table and gets a text answer), the health check, the operator's endpoints, the reverse geocoder and the rating page.
/// </summary>
public static class GameService
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        HealthEndpoint.Map(app, parts);
        PlayerEndpoints.Map(app, parts);
        ScoreEndpoints.Map(app, parts);
        GoalEndpoints.Map(app, parts.Clock, parts.Goals);
        PictureEndpoints.Map(app, parts);
        OperatorEndpoints.Map(app, parts);
        DailyRaceEndpoints.Map(app, parts);
        StoreEndpoints.Map(app, parts);
        SocialNetwork.Map(app, parts);
        GeocoderEndpoint.Map(app);
        AdvertEndpoints.Map(app, parts);
        RatingEndpoints.Map(app, parts);
    }
}
