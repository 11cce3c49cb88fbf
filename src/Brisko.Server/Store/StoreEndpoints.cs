/*
 * Maps the store's requests onto the catalogue and the order store, and turns what they return
 * into text answers. Listing products needs no player; the other requests go through one wrapper
 * that hands each handler a player, a nonce and the time. An order is created, then confirmed,
 * which yields a signed receipt, and that receipt is what closes the order. Paid orders can be
 * asked for again, with their receipts rebuilt from the stored order.
 */
using System.Security.Cryptography;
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
            // Price keys are matched by exact case, so "eur" becomes "EUR" and finds "0,99 €". A
            // missing field gives an empty text, and the price falls back to the product's first
            // currency.
            string currency = form[StoreFields.Currency].ToString().ToUpperInvariant();
            var lines = parts.Catalogue.Current(Log(http))
                .Select(p => new StoreProduct(p.Id, p.Kind, p.Count, StoreCatalogue.PriceText(p, currency), p.Sale).Write());
            string body = string.Join(StoreWords.LineSeparator, lines);
            // A catalogue file holding an empty list parses, so the body can be empty; the reply
            // then carries the no-rows word instead.
            return Task.FromResult(Answers.Text(body.Length == 0 ? ServiceWords.NoRows : body));
        }, otherTable: Answers.Bad("Unknown table"));

        Signed(app, StoreRequests.Order, parts, async (form, player, nonce, now, http) =>
        {
            if (parts.Catalogue.Find(form[StoreFields.Product].ToString(), Log(http)) is not { } product)
                return Answers.Bad("Unknown product");
            // Kind and count are copied from the catalogue now, because the receipt is later built
            // from the order alone.
            var order = new StoreOrder(PostSignature.Base64Url(RandomNumberGenerator.GetBytes(16)), player, product.Id, product.Kind,
                product.Count, OrderState.Created, now);
            var made = await parts.Store.CreateOrderAsync(order, nonce, now);
            return made.Replayed ? Replayed : Answers.Text(made.Value.Id);
        });

        Signed(app, StoreRequests.Confirm, parts, async (form, player, nonce, now, _) =>
        {
            var paid = await parts.Store.PayOrderAsync(form[StoreFields.Order].ToString(), player, nonce, now);
            // Replayed is tested before the value, since a replayed request did nothing and its
            // value says nothing about the order.
            if (paid.Replayed) return Replayed;
            if (paid.Value is not { } order) return Answers.Refused("Unknown order");
            return order.State == OrderState.Consumed ? Answers.Conflict("Order consumed") : Answers.Text(Receipt(parts, order).Write());
        });

        Signed(app, StoreRequests.Pending, parts, async (_, player, nonce, now, _) =>
        {
            var paid = await parts.Store.PaidOrdersAsync(player, nonce, now);
            if (paid.Replayed) return Replayed;
            var receipts = paid.Value.Select(o => Receipt(parts, o).Write()).ToList();
            return Answers.Text(receipts.Count == 0 ? ServiceWords.NoRows : string.Join(StoreWords.LineSeparator, receipts));
        });

        Signed(app, StoreRequests.Consume, parts, async (form, player, nonce, now, _) =>
        {
            if (!StoreReceipt.TryRead(form[StoreFields.Receipt].ToString(), out var receipt)) return Answers.Bad("Bad receipt");
            // The signature is checked before any field of the receipt is used, and the store is
            // reached only once the player matches too.
            if (!receipt.IsSignedWith(parts.Secrets.ReceiptKey)) return Answers.Refused("Bad receipt signature");
            if (receipt.Player != player) return Answers.Refused("Unknown order");
            var consumed = await parts.Store.ConsumeOrderAsync(receipt.Order, player, nonce, now);
            if (consumed.Replayed) return Replayed;
            // Three outcomes: null for no such order, true for closed now, false for an order in
            // the wrong state.
            return consumed.Value switch
            {
                null => Answers.Refused("Unknown order"),
                true => Answers.Text(ServiceWords.Accepted),
                false => Answers.Conflict("Order not paid or consumed"),
            };
        });
    }

    static IResult Replayed => Answers.Conflict("Replayed request");

    /// <summary>
    /// Signs with the same key that consuming checks, so after a key change older receipts are
    /// refused.
    /// </summary>
    static StoreReceipt Receipt(ServiceParts parts, StoreOrder order) =>
        StoreReceipt.Signed(parts.Secrets.ReceiptKey, order.Id, order.Player, order.Product, order.Kind, order.Count);

    /// <summary>A store request of a player (see <see cref="SignedForm.MapForPlayer"/>), the time in unix seconds.</summary>
    static void Signed(IEndpointRouteBuilder app, ServiceRequest request, ServiceParts parts,
        Func<IFormCollection, string, string, long, HttpContext, Task<IResult>> answer) =>
        SignedForm.MapForPlayer(app, request, parts,
            (form, player, nonce, now, http) => answer(form, player, nonce, now.ToUnixTimeSeconds(), http));

    /// <summary>
    /// The category is given as text because a static class cannot be the type argument of a typed
    /// logger.
    /// </summary>
    static ILogger Log(HttpContext http) => http.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Brisko.Server.Store");
}
