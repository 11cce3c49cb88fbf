/*
 * Maps the three routes through which a player gets and gives up a session. Sign-up checks the
 * name and password, stores a new account and opens a session; login passes the failure limits,
 * then finds the account by its name key and verifies the password. Both finish in NewSession,
 * which stores the token's hash and answers with the token itself. Logout ends the session found
 * by that same hash.
 */
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>Sign-up, login and logout of the social network; the first two answer with a new session token.</summary>
static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        // Shared by every login call; it holds no counts itself, as failures are recorded in the
        // store.
        var limits = new LoginLimits(parts.Store, parts.Clock, parts.Settings);

        SocialRoutes.Post(app, parts, SocialGraph.SignUp, async call =>
        {
            string name = call.Field(SocialGraph.Name).Trim(), password = call.Field(SocialGraph.Password);
            if (SocialAccounts.NameProblem(name) is { } nameProblem) return SocialAnswers.Bad("bad_name", nameProblem);
            if (SocialAccounts.PasswordProblem(password) is { } passwordProblem) return SocialAnswers.Bad("bad_password", passwordProblem);
            // A missing first name falls back to the login name, and so does one that
            // PlayerText.Name reduces to NoValue.
            string firstName = PlayerText.Name(call.Fields.GetValueOrDefault(SocialGraph.FirstName, name), parts.Words);
            if (firstName == ServiceWords.NoValue) firstName = PlayerText.Name(name, parts.Words);
            // Made before the account because the generated picture is derived from the same id.
            string id = SocialAccounts.NewId();
            var account = new SocialAccount(id, name, SocialAccounts.NameKey(name), SocialAccounts.HashPassword(password),
                firstName, SocialAccounts.NewCode(), null, call.Now);
            if (!await parts.Store.CreateAccountAsync(account, ProfilePictures.Generated(id)))
                return SocialAnswers.Error(StatusCodes.Status409Conflict, "name_taken", "This name is taken: choose another");
            return await NewSession(parts, account);
        }, needsToken: false);

        SocialRoutes.Post(app, parts, SocialGraph.LogIn, async call =>
        {
            string name = call.Field(SocialGraph.Name), password = call.Field(SocialGraph.Password);
            string key = SocialAccounts.NameKey(name), address = PlayerEndpoints.AddressOf(call.Http);
            // Checked before the password, so a locked account or address is refused even with the
            // right one. The key is normalized, so "Ann" and "ann " share one count.
            if (await limits.LockedAsync(key, address))
                return SocialAnswers.Error(StatusCodes.Status429TooManyRequests, "too_many_failures",
                    $"Too many failed logins: try again in {LoginLimits.Window.TotalMinutes:0} minutes");
            var account = await parts.Store.AccountByNameAsync(key);
            if (account == null)
            {
                // Unknown names count too, so trying many names from one address uses up that
                // address's share.
                await limits.FailedAsync(key, address);
                return SocialAnswers.Error(StatusCodes.Status404NotFound, "unknown_player", "No player has this name");
            }
            if (!SocialAccounts.Verify(account, password, out bool rehash))
            {
                await limits.FailedAsync(key, address);
                return SocialAnswers.Error(StatusCodes.Status401Unauthorized, "wrong_password", "The password is wrong");
            }
            // Clears the account's count only; failures counted against the address stay until
            // they leave the window.
            await limits.SucceededAsync(key);
            // Only here is the plain password at hand to replace an outdated hash.
            if (rehash) await parts.Store.SetPasswordHashAsync(account.Id, SocialAccounts.HashPassword(password));
            return await NewSession(parts, account);
        }, needsToken: false);

        SocialRoutes.Post(app, parts, SocialGraph.LogOut, async call =>
        {
            await parts.Store.EndSessionAsync(SocialAccounts.TokenHash(SocialRoutes.TokenOf(call.Http)!));
            return SocialAnswers.Success;
        });
    }

    static async Task<IResult> NewSession(ServiceParts parts, SocialAccount account)
    {
        // The plain token exists only in this answer; the store gets its hash. Expiry is stored in
        // milliseconds but answered in seconds: 60 days adds 5,184,000,000 to the one and
        // 5,184,000 to the other.
        string token = SocialAccounts.NewToken();
        var expires = parts.Clock.GetUtcNow() + SocialAccounts.SessionLength;
        await parts.Store.AddSessionAsync(SocialAccounts.TokenHash(token), account.Id, expires.ToUnixTimeMilliseconds());
        return SocialAnswers.Json(new Dictionary<string, object>
        {
            [SocialGraph.AccessToken] = token,
            [SocialGraph.UserId] = account.Id,
            [SocialGraph.Expires] = expires.ToUnixTimeSeconds(),
        });
    }
}
