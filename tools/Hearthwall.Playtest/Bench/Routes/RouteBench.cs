/*
 * Times route queries on each generated ground, checks the routes with the ground's own geometry
 * and writes the results as remarks and errors of the report. For each ground, one pass draws
 * pairs of cells, times the path finder on them and turns each answer into a Route; a second pass
 * summarises those routes by length. Routes are matched between builds by ground name and index,
 * so a comparison holds only while the grounds and the drawing of pairs stay the same. The two
 * file settings must be set before Measure is called.
 */
using System.Diagnostics;
using System.Globalization;

namespace Hearthwall.Playtest.Bench.Routes;

/// <summary>
/// Single route queries on generated grounds, timed by the length of the route, and every route checked: that it is
/// found, keeps its distance from every wall, and is no longer than the grid's shortest 8-connected way. Routes can be
/// kept in a file and held against those of another build on the same grounds.
/// </summary>
internal static class RouteBench
{
    private const int RoutesPerGround = 200;
    private const int Rounds = 2;
    /// <summary>
    /// Divides the routes of a ground evenly: 200 routes make five groups of 40.
    /// </summary>
    private const int Fifths = 5;

    /// <summary>A route that ends farther than this from its goal has not been found.</summary>
    private const double Arrival = 0.05;

    /// <summary>Where to keep this build's routes, if anywhere.</summary>
    public static string? KeepIn { get; set; }

    /// <summary>Routes that an earlier build kept, to be compared with these.</summary>
    public static string? Against { get; set; }

    public static void Measure(BenchReport report)
    {
        // The earlier routes are read in full before anything is measured or written, so both
        // settings may name the same file.
        var earlier = Against is null ? null : Read(Against);
        var kept = new List<Route>();
        report.Remarks.Add(
            $"Route queries, {RoutesPerGround} a ground, each the fastest of {Rounds} rounds, on one thread, nothing drawn. "
            + "A ground's routes are run in turn on one freshly built map, whose searches keep what corners see for the next; "
            + "a route's first round comes after the routes before it and before its own second. "
            + "Per fifth of the routes by length: median and p99 ms, fastest and first rounds" + (earlier is null ? "." : ", and how many times faster than the routes held against."));
        foreach (var ground in Grounds.All())
        {
            Console.Error.WriteLine($"Routing on {ground.Name}...");
            var routes = Measure(ground);
            kept.AddRange(routes);
            Describe(report, ground, routes, earlier);
        }

        // Written only once every ground is done, so a run that throws on the way leaves an
        // existing file as it was.
        if (KeepIn is not null)
        {
            File.WriteAllLines(KeepIn, kept.Select(route => route.ToLine()));
        }
    }

    private static List<Route> Measure(GridGround ground)
    {
        // Building and refreshing the map are timed apart and shown on the console only; they
        // count towards no route.
        var start = Stopwatch.GetTimestamp();
        var map = ground.Build();
        map.Refresh();
        Console.Error.WriteLine($"  built in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms");
        var finder = new PathFinder(map);
        var path = new List<Vector3>();
        // Seeding by the ground's size gives the same pairs in the same order on every run, which
        // is what lets an index stand for the same route in two builds.
        var random = new Random(ground.Size);
        var routes = new List<Route>();
        for (var index = 0; index < RoutesPerGround; index++)
        {
            // Drawing the ends searches the whole grid, so it stays outside the timed rounds.
            var (from, to, optimum) = DrawEnds(ground, random);
            var times = new double[Rounds];
            // The rounds share one path list, so the route checked below is the one left by the
            // last round.
            for (var round = 0; round < Rounds; round++)
            {
                var begun = Stopwatch.GetTimestamp();
                finder.FindPath(from, to, NavArea.Walkable, path);
                times[round] = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
            }

            routes.Add(Check(ground, index, path, to, optimum, times.Min(), times[0]));
        }

        return routes;
    }

    /// <summary>Two open cells with a way between them, and the length of the grid's shortest way.</summary>
    private static (Vector3 From, Vector3 To, double Optimum) DrawEnds(GridGround ground, Random random)
    {
        // Draws until the start is open and has somewhere to go; the ground must therefore hold at
        // least two connected open cells, or this never ends.
        while (true)
        {
            var (x, z) = (random.Next(ground.Size), random.Next(ground.Size));
            if (ground.IsBlocked(x, z))
            {
                continue;
            }

            var distances = ground.DistancesFrom(x, z);
            // Infinite distances are cells out of reach, and zero is the start itself; neither can
            // be a goal.
            var reachable = Enumerable.Range(0, distances.Length)
                .Where(cell => double.IsFinite(distances[cell]) && distances[cell] > 0)
                .ToArray();
            if (reachable.Length > 0)
            {
                var goal = reachable[random.Next(reachable.Length)];
                // Cells are numbered row by row: on a ground 64 wide, cell 130 is x 2, z 2, whose
                // centre is (5, 0, 5).
                var to = GridGround.CentreOf(goal % ground.Size, goal / ground.Size);
                return (GridGround.CentreOf(x, z), to, distances[goal]);
            }
        }
    }

    /// <summary>
    /// Sums the path's legs and takes the least clearance of any leg. An empty path, or one that
    /// ends short of the goal, gets NaN as its length, which marks it as not found; a path of fewer
    /// than two points has no legs, so its clearance stays infinite.
    /// </summary>
    private static Route Check(
        GridGround ground, int index, List<Vector3> path, Vector3 goal, double optimum, double ms, double firstMs)
    {
        double length = 0, clearance = double.PositiveInfinity;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
            clearance = Math.Min(clearance, ground.ClearanceOf(path[i - 1], path[i]));
        }

        var isFound = path.Count > 0 && Vector3.Distance(path[^1], goal) < Arrival;
        return new Route(ground.Name, index, optimum, isFound ? length : double.NaN, clearance, ms, firstMs);
    }

    /// <summary>
    /// Adds one line for the whole ground and one for each fifth. Lengths and clearances come from
    /// found routes only, while the timings also include routes that were not found.
    /// </summary>
    private static void Describe(BenchReport report, GridGround ground, List<Route> routes, Dictionary<(string, int), Route>? earlier)
    {
        var found = routes.Where(route => route.IsFound).ToList();
        var timings = routes.Select(route => route.Ms).Order().ToList();
        var lines = new List<string>
        {
            $"{ground.Name}: {routes.Count - found.Count} of {routes.Count} not found, least clearance "
            + $"{found.Min(route => route.Clearance):F3}, longest against the grid's optimum {found.Max(route => route.Length / route.Optimum):F3}; "
            + $"all routes {Percentile(timings, 50):F3} / {Percentile(timings, 99):F3} ms",
        };
        if (earlier is not null)
        {
            // Lengths are compared only where both builds found the route. The worst ratio is
            // shown: 1.02 means that one route is now 2% longer than before.
            var pairs = found.Where(route => earlier.ContainsKey(route.Key) && earlier[route.Key].IsFound).ToList();
            var worst = pairs.Count == 0 ? double.NaN : pairs.Max(route => route.Length / earlier[route.Key].Length);
            lines[0] += $"; longest against the routes held against {worst:F4}";
        }

        // Sorting by the grid's optimum rather than the route's own length keeps a route in the
        // same fifth whatever the path finder returns, and gives routes that were not found a
        // place too.
        var byLength = routes.OrderBy(route => route.Optimum).ToList();
        for (var fifth = 0; fifth < Fifths; fifth++)
        {
            var part = byLength.Skip(fifth * routes.Count / Fifths).Take(routes.Count / Fifths).ToList();
            var line = $"  fifth {fifth + 1}, {part[0].Optimum:F0} to {part[^1].Optimum:F0} long: {Spread(part.Select(route => route.Ms))}"
                + $", first rounds {Spread(part.Select(route => route.FirstMs))}";
            // A fifth is compared only if the earlier file holds all of its routes, so both
            // medians cover the same queries. The factor is then over now: 3 ms before and 1.5 ms
            // now gives 2.0x.
            if (earlier is not null && part.All(route => earlier.ContainsKey(route.Key)))
            {
                var then = part.Select(route => earlier[route.Key].Ms).ToList();
                line += $" (then {Spread(then)}, {Percentile(Sorted(then), 50) / Percentile(Sorted(part.Select(route => route.Ms)), 50):F1}x"
                    + $" / {Percentile(Sorted(then), 99) / Percentile(Sorted(part.Select(route => route.Ms)), 99):F1}x faster";
                // One route without a first round leaves the comparison out, as its NaN would
                // spoil the percentiles.
                if (part.All(route => earlier[route.Key].HasFirstRound))
                {
                    var thenFirst = Sorted(part.Select(route => earlier[route.Key].FirstMs));
                    var nowFirst = Sorted(part.Select(route => route.FirstMs));
                    line += $"; first rounds then {Spread(thenFirst)}, {Percentile(thenFirst, 50) / Percentile(nowFirst, 50):F1}x"
                        + $" / {Percentile(thenFirst, 99) / Percentile(nowFirst, 99):F1}x faster";
                }

                line += ")";
            }

            lines.Add(line);
        }

        report.Remarks.AddRange(lines);
        // A missed route or one nearer to a wall than the map's clearance is an error, with a
        // thousandth of a unit allowed for rounding. Length against the optimum is reported in the
        // remarks but raises no error.
        if (found.Count < routes.Count || found.Exists(route => route.Clearance < NavMap.Clearance - 1e-3))
        {
            report.Errors.Add($"On {ground.Name} a route was missed or came too near a wall.");
        }
    }

    private static string Spread(IEnumerable<double> timings)
    {
        var sorted = Sorted(timings);
        return $"{Percentile(sorted, 50):F3} / {Percentile(sorted, 99):F3}";
    }

    private static List<double> Sorted(IEnumerable<double> values) => values.Order().ToList();

    /// <summary>
    /// Takes the nearest rank, without interpolating, from a list that must be sorted and not
    /// empty. Of 40 values, the median is the 20th and p99 is the 40th, the slowest; of 200, p99 is
    /// the 198th.
    /// </summary>
    private static double Percentile(List<double> sorted, int percent) =>
        sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];

    /// <summary>
    /// A ground and index that occur twice in the file make this throw, so ground names must stay
    /// distinct.
    /// </summary>
    private static Dictionary<(string, int), Route> Read(string file) =>
        File.ReadLines(file).Select(Route.Parse).ToDictionary(route => route.Key);

    /// <summary>
    /// One measured route: its grid optimum, its length (NaN when not found), its least clearance, its fastest time, and
    /// the time of its first round, after the routes before it on the same freshly built ground and before its own second.
    /// Files kept before first rounds were recorded give NaN for them.
    /// </summary>
    private sealed record Route(
        string Ground, int Index, double Optimum, double Length, double Clearance, double Ms, double FirstMs)
    {
        public bool HasFirstRound => !double.IsNaN(FirstMs);

        public (string, int) Key => (Ground, Index);

        public bool IsFound => !double.IsNaN(Length);

        public static Route Parse(string line)
        {
            // The fields are read by position, in the order that ToLine writes them; a line of six
            // fields has no first round.
            var fields = line.Split('\t');
            return new Route(fields[0], int.Parse(fields[1], CultureInfo.InvariantCulture), Number(fields[2]),
                Number(fields[3]), Number(fields[4]), Number(fields[5]), fields.Length > 6 ? Number(fields[6]) : double.NaN);
        }

        public string ToLine() => string.Join('\t', Ground, Index.ToString(CultureInfo.InvariantCulture),
            Text(Optimum), Text(Length), Text(Clearance), Text(Ms), Text(FirstMs));

        private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

        /// <summary>
        /// The round-trip format and the invariant culture bring back the exact value on any
        /// machine, NaN and infinity included.
        /// </summary>
        private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
    }
}
