/*
 * Runs the scenario named by the first argument and returns its result as the exit code: 0 when
 * its checks pass, 1 when they fail, 2 for a missing or unknown name.
 */
using Brisko.Bench;

// Each scenario is a headless scene run frame by frame; the first argument picks one.
var scenario = args.Length > 0 ? args[0] : "";
// Parsed before the scenario is chosen, so a bad option throws even when the name is unknown; with
// no arguments the defaults apply.
var options = BenchOptions.Parse(args.Skip(1));
switch (scenario)
{
    case "physics":
        return PhysicsBench.MovingCourse(options);
    case "physics-static":
        return PhysicsBench.StaticField(options);
    case "course":
        return CourseBench.Run(options);
    case "replay":
        // The default 2000 frames give two measured rounds after the unmeasured first one; the
        // warm-up option has no effect here.
        return ReplayBench.Run(options, minutes: 5);
    case "replay-ten":
        return ReplayBench.Run(options, minutes: 10);
    default:
        Console.Error.WriteLine("usage: Brisko.Bench <scenario> [--frames N] [--warmup N] [--show-allocating-frames]");
        Console.Error.WriteLine("scenarios:");
        Console.Error.WriteLine("  physics         300 boxes and 20 triggers of a course sliding at 40 units/s under a falling, jumping body");
        Console.Error.WriteLine("  physics-static  the same boxes and triggers standing still, the body sliding through them at 40 units/s");
        Console.Error.WriteLine("  course          the shipped course in play for ten minutes of game time (--frames to shorten)");
        Console.Error.WriteLine("  replay          a five-minute run recorded, then replayed as the service verifies it (--frames N: N/1000 rounds)");
        Console.Error.WriteLine("  replay-ten      the same with a ten-minute run");
        return 2;
}
