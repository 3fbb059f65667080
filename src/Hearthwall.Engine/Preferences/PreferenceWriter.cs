using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Hearthwall.Engine.Preferences;

/// <summary>The one thread on which a store reads and writes its files, doing what it is given in order.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private bool isDisposed;

    public PreferenceWriter(Action whenDone)
    {
        thread = new Thread(() =>
        {
            foreach (var job in work.GetConsumingEnumerable())
            {
                job();
            }

            whenDone();
        })
        {
            IsBackground = true,
            Name = "Preferences",
        };
        thread.Start();
    }

    /// <summary>Gives work to be done after what came before, without waiting for it.</summary>
    public void Post(Action job) => work.Add(job);

    /// <summary>Does the work after what came before, and waits for its result or its exception.</summary>
    public T Call<T>(Func<T> job)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                result = job();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    /// <summary>Finishes what has been given, then ends the thread.</summary>
    public void Dispose()
    {
        if (!isDisposed)
        {
            isDisposed = true;
            work.CompleteAdding();
            thread.Join();
            work.Dispose();
        }
    }
}
