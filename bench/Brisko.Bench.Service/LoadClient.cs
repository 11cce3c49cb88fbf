using System.Diagnostics;

namespace Brisko.Bench.Service;

/// <summary>
/// What one step of load gave: requests a second, latency percentiles, what went wrong, and the processor time the
/// load client and the server together spent per request, which a busy machine disturbs less than the rate.
/// </summary>
sealed record StepResult(string Request, int Clients, int Requests, double PerSecond, double P50Ms, double P99Ms,
    int TimedOut, int Failed, double CpuMicrosecondsPerRequest);

/// <summary>
/// Sends one kind of request from a number of concurrent clients, each waiting for its answer before the next, for
/// a fixed time or a fixed count, whichever comes first; a request has five seconds before it counts as timed out.
/// </summary>
sealed class LoadClient(HttpClient http)
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    /// <param name="processorTime">the processor time used so far by the processes that take part</param>
    public async Task<StepResult> RunAsync(string name, int clients, TimeSpan duration, int maxRequests,
        Func<int, HttpRequestMessage> request, Func<string, bool> answered, Func<TimeSpan> processorTime)
    {
        var latencies = new List<double>[clients];
        int timedOut = 0, failed = 0, sent = 0;
        var cpuBefore = processorTime();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(async client =>
        {
            var mine = latencies[client] = new List<double>();
            while (clock.Elapsed < duration && Interlocked.Increment(ref sent) <= maxRequests)
            {
                using var message = request(client);
                using var deadline = new CancellationTokenSource(RequestTimeout);
                long start = Stopwatch.GetTimestamp();
                try
                {
                    using var response = await http.SendAsync(message, deadline.Token);
                    string body = await response.Content.ReadAsStringAsync(deadline.Token);
                    if (!response.IsSuccessStatusCode || !answered(body)) Interlocked.Increment(ref failed);
                }
                catch (OperationCanceledException)
                {
                    Interlocked.Increment(ref timedOut);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failed);
                }
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }));
        double seconds = clock.Elapsed.TotalSeconds;
        double cpu = (processorTime() - cpuBefore).TotalMicroseconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        return new StepResult(name, clients, all.Length, all.Length / seconds, Percentile(all, 0.50), Percentile(all, 0.99),
            timedOut, failed, all.Length == 0 ? double.NaN : cpu / all.Length);
    }

    static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
