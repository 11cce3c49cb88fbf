namespace Brisko.Server;

/// <summary>
/// Failed logins are counted per account and per network address in a window of time; once either has had its
/// share, logins for it are refused until the window ends, right password or not, so a password cannot be guessed
/// by trying many against one account nor one against many accounts. A successful login clears the account's count.
/// </summary>
sealed class LoginLimits(ScoreStore store, TimeProvider clock, OperatorSettings settings)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    static string AccountSubject(string nameKey) => "account:" + nameKey;

    static string AddressSubject(string address) => "address:" + address;

    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    long WindowStart => Now - (long)Window.TotalMilliseconds;

    /// <summary>True when this account or this address may not try again yet.</summary>
    public async Task<bool> LockedAsync(string nameKey, string address) =>
        await store.LoginFailuresAsync(AccountSubject(nameKey), WindowStart) >= settings.FailedLoginsPerAccount
        || await store.LoginFailuresAsync(AddressSubject(address), WindowStart) >= settings.FailedLoginsPerAddress;

    public Task FailedAsync(string nameKey, string address) =>
        store.RecordLoginFailureAsync([AccountSubject(nameKey), AddressSubject(address)], Now, WindowStart);

    public Task SucceededAsync(string nameKey) => store.ClearLoginFailuresAsync(AccountSubject(nameKey));
}
