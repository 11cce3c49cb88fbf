using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>The reverse geocoder the game asks for the player's country: a point in, its country's code out.</summary>
static class GeocoderEndpoint
{
    public static void Map(IEndpointRouteBuilder app) =>
        app.MapGet(ReverseGeocoding.Path, (HttpRequest request) =>
        {
            if (!ReverseGeocoding.TryReadPoint(request.Query["latlng"].ToString(), out double latitude, out double longitude))
                return Results.Text(ReverseGeocoding.InvalidAnswer(), "application/xml", statusCode: StatusCodes.Status400BadRequest);
            string? code = CountryBorders.Shipped.CountryAt(latitude, longitude);
            return Results.Text(ReverseGeocoding.Answer(code, code == null ? null : CountryBorders.NameOf(code)), "application/xml");
        });
}
