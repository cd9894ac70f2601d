/*
 * Starts one thread per processor in the constructor, each running Spin until Dispose cancels the
 * token they share.
 */
namespace Gearhold.Tests.Window;

/// <summary>Keeps every core of the machine spinning until disposed, so start-up races show.</summary>
public sealed class BusyCores : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] spinners;

    public BusyCores()
    {
        spinners = new Thread[Environment.ProcessorCount];
        for (int i = 0; i < spinners.Length; i++)
        {
            // Background threads do not keep the process alive if Dispose is never reached.
            spinners[i] = new Thread(Spin) { IsBackground = true };
            spinners[i].Start();
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        foreach (var spinner in spinners)
        {
            // Waiting for each thread comes before disposing the source, because Spin reads
            // stop.Token when it starts and a disposed source would throw there.
            spinner.Join();
        }
        stop.Dispose();
    }

    private void Spin()
    {
        var token = stop.Token;
        while (!token.IsCancellationRequested)
        {
            Thread.SpinWait(1000);
        }
    }
}
