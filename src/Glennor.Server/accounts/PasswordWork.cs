namespace Glennor.Server;

/// <summary>
/// Hashes passwords on a few threads of its own, so that a flood of logins costs only those threads, and races are relayed on
/// the rest. An owner's login goes ahead of strangers', and a stranger finds the queue full rather than waits without end.
/// </summary>
sealed class PasswordWork : IDisposable
{
    readonly Lock m_gate = new();
    readonly Queue<Job> m_owners = [];
    readonly Queue<Job> m_strangers = [];
    readonly SemaphoreSlim m_queued = new(0);
    readonly CancellationTokenSource m_stop = new();
    readonly int m_queueLength;

    public PasswordWork(Limits limits)
    {
        m_queueLength = limits.PasswordQueue;
        for (var i = 0; i < limits.PasswordHashers; i++)
        {
            new Thread(Work) { IsBackground = true, Name = "Password hashing", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>What the work returns, or false if too many wait already or the service is stopping.</summary>
    public Task<bool> Run(Func<bool> work, bool forOwner)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (m_gate)
        {
            var queue = forOwner ? m_owners : m_strangers;
            if (m_stop.IsCancellationRequested || queue.Count >= m_queueLength)
                return Task.FromResult(false);
            queue.Enqueue(new Job(work, done));
        }

        m_queued.Release();
        return done.Task;
    }

    public void Dispose()
    {
        lock (m_gate)
            m_stop.Cancel();
    }

    void Work()
    {
        try
        {
            while (true)
            {
                m_queued.Wait(m_stop.Token);
                Job job;
                lock (m_gate)
                    job = m_owners.Count > 0 ? m_owners.Dequeue() : m_strangers.Dequeue();
                try
                {
                    job.Done.TrySetResult(job.Work());
                }
                catch (Exception error)
                {
                    job.Done.TrySetException(error);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Those still waiting are refused.
            lock (m_gate)
            {
                foreach (var job in m_owners.Concat(m_strangers))
                    job.Done.TrySetResult(false);
                m_owners.Clear();
                m_strangers.Clear();
            }
        }
    }

    readonly record struct Job(Func<bool> Work, TaskCompletionSource<bool> Done);
}
