using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// The game's store. No money changes hands here: an order is paid by the player's confirmation in the game, and
/// what it gives is credited by the game from the signed receipt, which it then consumes.
/// </summary>
static class StoreEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        FormEndpoint.Map(app, StoreRequests.Catalogue, (form, http) =>
        {
            string currency = form[StoreFields.Currency].ToString().ToUpperInvariant();
            var lines = parts.Catalogue.Current(Log(http))
                .Select(p => new StoreProduct(p.Id, p.Kind, p.Count, StoreCatalogue.PriceText(p, currency)).Write());
            string body = string.Join(StoreWords.LineSeparator, lines);
            return Task.FromResult(Answers.Text(body.Length == 0 ? ServiceWords.NoRows : body));
        }, otherTable: Answers.Bad("Unknown table"));

        Signed(app, StoreRequests.Order, parts, (form, player, http) =>
        {
            if (parts.Catalogue.Find(form[StoreFields.Product].ToString(), Log(http)) is not { } product)
                return Answers.Bad("Unknown product");
            return Answers.Text(parts.Orders.Create(player, product, parts.Clock.GetUtcNow()).Id);
        });

        Signed(app, StoreRequests.Confirm, parts, (form, player, _) =>
        {
            if (parts.Orders.Find(form[StoreFields.Order].ToString(), player) is not { } order)
                return Answers.Refused("Unknown order");
            var paid = parts.Orders.Pay(order);
            return paid.State == OrderState.Consumed ? Answers.Conflict("Order consumed") : Answers.Text(Receipt(parts, paid).Write());
        });

        Signed(app, StoreRequests.Pending, parts, (_, player, _) =>
        {
            var receipts = parts.Orders.PaidOf(player).Select(o => Receipt(parts, o).Write()).ToList();
            return Answers.Text(receipts.Count == 0 ? ServiceWords.NoRows : string.Join(StoreWords.LineSeparator, receipts));
        });

        Signed(app, StoreRequests.Consume, parts, (form, player, _) =>
        {
            if (!StoreReceipt.TryRead(form[StoreFields.Receipt].ToString(), out var receipt)) return Answers.Bad("Bad receipt");
            if (!receipt.IsSignedWith(parts.Secrets.ReceiptKey)) return Answers.Refused("Bad receipt signature");
            if (receipt.Player != player || parts.Orders.Find(receipt.Order, player) is not { } order)
                return Answers.Refused("Unknown order");
            return parts.Orders.Consume(order) ? Answers.Text(ServiceWords.Accepted) : Answers.Conflict("Order not paid or consumed");
        });
    }

    static StoreReceipt Receipt(ServiceParts parts, StoreOrder order) =>
        StoreReceipt.Signed(parts.Secrets.ReceiptKey, order.Id, order.Player, order.Product.Id, order.Product.Kind, order.Product.Count);

    /// <summary>A store request of a known, unbanned player, fresh and never sent before.</summary>
    static void Signed(IEndpointRouteBuilder app, ServiceRequest request, ServiceParts parts,
        Func<IFormCollection, string, HttpContext, IResult> answer) =>
        FormEndpoint.Map(app, request, async (form, http) =>
        {
            var now = parts.Clock.GetUtcNow();
            if (SignedForm.Refusal(form, request, parts, now) is { } refusal) return refusal;
            string player = form[FormFields.IdUser].ToString();
            if (await parts.Store.FindAsync(player) is not { Banned: false }) return Answers.Refused(ServiceWords.UnknownPlayer);
            if (!parts.Orders.TakeNonce(player, form[FormFields.Nonce].ToString(), now)) return Answers.Conflict("Replayed request");
            return answer(form, player, http);
        }, otherTable: Answers.Bad("Unknown table"));

    static ILogger Log(HttpContext http) => http.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Brisko.Server.Store");
}
