using System.Globalization;

namespace Brisko.Verifier;

/// <summary>
/// "Brisko.Verifier [--most-seconds S] [--cpu-seconds C] FILE|-|--serve": the recording from a file or standard input,
/// or, with --serve, one recording after another on standard input (each its length in four bytes, little-endian,
/// then its bytes) with one answer line each; the longest run replayed and the processor time a replay may take.
/// </summary>
sealed record VerifierCommandLine(string Source, double MostRunSeconds, double CpuSeconds)
{
    public const string Usage = "usage: Brisko.Verifier [--most-seconds S] [--cpu-seconds C] FILE|-|--serve";

    /// <summary>The source that makes the verifier a warm worker.</summary>
    public const string Serve = "--serve";

    public bool Serves => Source == Serve;

    public static VerifierCommandLine Parse(string[] args)
    {
        string? source = null;
        double most = 20 * 60, cpu = 30;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--most-seconds": most = Number(args, ++i); break;
                case "--cpu-seconds": cpu = Number(args, ++i); break;
                default:
                    if (source != null) throw new ArgumentException($"unexpected \"{args[i]}\"");
                    source = args[i];
                    break;
            }
        }
        return new VerifierCommandLine(source ?? throw new ArgumentException("no recording given"), most, cpu);
    }

    static double Number(string[] args, int i) =>
        i < args.Length && double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v > 0
            ? v
            : throw new ArgumentException("a positive number is needed");
}
