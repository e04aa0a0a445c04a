namespace Glennor.Server;

/// <summary>
/// Slows the guessing of passwords: after a few failures, further attempts are refused unseen until time has passed.
/// </summary>
sealed class LoginBrake(ServerOptions options)
{
    readonly Throttle<(string, IPAddress)> m_byBoth = new(options.Limits.FailedLogins, options.Clock);
    readonly Throttle<IPAddress> m_byAddress = new(options.Limits.FailedLoginsPerAddress, options.Clock);
    readonly Throttle<string> m_byAccount = new(options.Limits.FailedLoginsPerAccount, options.Clock);

    /// <param name="fromOwner">The owner has used this address: strangers' guesses at the account do not hold it up.</param>
    public async Task<bool> Attempt(string account, IPAddress address, bool fromOwner, Func<Task<bool>> isRight)
    {
        // Paid for in advance, or many guesses made at once would all get in before the first had failed.
        if (!m_byAddress.TryTake(address) || !m_byBoth.TryTake((account, address))
            || (!fromOwner && !m_byAccount.TryTake(account)) || !await isRight())
            return false;

        m_byAddress.GiveBack(address);
        m_byBoth.GiveBack((account, address));
        if (!fromOwner)
            m_byAccount.GiveBack(account);
        return true;
    }
}
