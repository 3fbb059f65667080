namespace Hearthwall.Playtest.Bench.Routes;

/// <summary>The kinds of ground that routes are measured on, each drawn from a seed so that every build sees the same.</summary>
internal static class Grounds
{
    /// <summary>The measured grounds, from about the size of a late game's land to well beyond it.</summary>
    public static IEnumerable<GridGround> All()
    {
        yield return Maze(64, seed: 1);
        yield return Maze(128, seed: 2);
        yield return Maze(512, seed: 3);
        yield return City(128, seed: 4);
        yield return City(256, seed: 5);
        yield return Rooms(128, room: 8, seed: 6);
        yield return Rooms(256, room: 8, seed: 7);
        yield return Scatter(128, density: 0.25, seed: 8);
        yield return Scatter(256, density: 0.25, seed: 9);
        yield return Yards(256, seed: 10);
    }

    /// <summary>Corridors one cell wide, with exactly one way between any two of them.</summary>
    public static GridGround Maze(int size, int seed)
    {
        var ground = new GridGround($"maze {size}", size);
        var random = new Random(seed);
        var rooms = (size - 1) / 2;
        for (var z = 1; z < size - 1; z++)
        {
            for (var x = 1; x < size - 1; x++)
            {
                ground.Block(x, z);
            }
        }

        var visited = new bool[rooms * rooms];
        var trail = new Stack<(int X, int Z)>();
        trail.Push((0, 0));
        visited[0] = true;
        ground.Open(1, 1);
        (int X, int Z)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        while (trail.TryPeek(out var room))
        {
            var choices = steps
                .Select(step => (X: room.X + step.X, Z: room.Z + step.Z))
                .Where(next => next is { X: >= 0, Z: >= 0 } && next.X < rooms && next.Z < rooms && !visited[next.Z * rooms + next.X])
                .ToArray();
            if (choices.Length == 0)
            {
                trail.Pop();
                continue;
            }

            var chosen = choices[random.Next(choices.Length)];
            visited[chosen.Z * rooms + chosen.X] = true;
            ground.Open(1 + room.X + chosen.X, 1 + room.Z + chosen.Z);
            ground.Open(1 + 2 * chosen.X, 1 + 2 * chosen.Z);
            trail.Push(chosen);
        }

        return ground;
    }

    /// <summary>Blocks of many sizes between streets of a few widths, some split by an alley and some left open.</summary>
    public static GridGround City(int size, int seed)
    {
        var ground = new GridGround($"city {size}", size);
        var random = new Random(seed);
        var columns = Strips(random, size);
        foreach (var (rowStart, rowEnd) in Strips(random, size))
        {
            foreach (var (columnStart, columnEnd) in columns)
            {
                if (random.NextDouble() < 0.1)
                {
                    continue;
                }

                var alley = random.NextDouble() < 0.3 ? random.Next(columnStart + 2, Math.Max(columnStart + 3, columnEnd - 2)) : -1;
                for (var z = rowStart; z < rowEnd; z++)
                {
                    for (var x = columnStart; x < columnEnd; x++)
                    {
                        if (x != alley)
                        {
                            ground.Block(x, z);
                        }
                    }
                }
            }
        }

        return ground;
    }

    /// <summary>Square rooms in rows, each wall between two of them with a door of one to three cells, or none.</summary>
    public static GridGround Rooms(int size, int room, int seed)
    {
        var ground = new GridGround($"rooms {size}", size);
        var random = new Random(seed);
        var pitch = room + 1;
        for (var line = pitch; line < size - 1; line += pitch)
        {
            for (var i = 1; i < size - 1; i++)
            {
                ground.Block(line, i);
                ground.Block(i, line);
            }
        }

        for (var line = pitch; line < size - 1; line += pitch)
        {
            for (var start = 1; start + room <= size - 1; start += pitch)
            {
                Door(random, start, room, at => ground.Open(line, at));
                Door(random, start, room, at => ground.Open(at, line));
            }
        }

        return ground;
    }

    /// <summary>Single blocked cells, each drawn on its own.</summary>
    public static GridGround Scatter(int size, double density, int seed)
    {
        var ground = new GridGround($"random {size}", size);
        Strew(ground, new Random(seed), density);
        return ground;
    }

    /// <summary>
    /// Open land, thinly scattered with single obstacles, and on it four walled yards, each with one gate at a random
    /// place in one of its sides: a way in or out of a yard goes round to its gate.
    /// </summary>
    public static GridGround Yards(int size, int seed)
    {
        var ground = new GridGround($"yards {size}", size);
        var random = new Random(seed);
        Strew(ground, random, density: 0.03);
        foreach (var (quarterX, quarterZ) in new[] { (1, 1), (3, 1), (1, 3), (3, 3) })
        {
            var half = random.Next(size / 16, size / 7);
            int centreX = quarterX * size / 4, centreZ = quarterZ * size / 4;
            for (var i = -half; i <= half; i++)
            {
                ground.Block(centreX + i, centreZ - half);
                ground.Block(centreX + i, centreZ + half);
                ground.Block(centreX - half, centreZ + i);
                ground.Block(centreX + half, centreZ + i);
            }

            var along = random.Next(1 - half, half);
            var (gateX, gateZ) = random.Next(4) switch
            {
                0 => (centreX + half, centreZ + along),
                1 => (centreX - half, centreZ + along),
                2 => (centreX + along, centreZ + half),
                _ => (centreX + along, centreZ - half),
            };
            ground.Open(gateX, gateZ);
        }

        return ground;
    }

    private static void Strew(GridGround ground, Random random, double density)
    {
        for (var z = 1; z < ground.Size - 1; z++)
        {
            for (var x = 1; x < ground.Size - 1; x++)
            {
                if (random.NextDouble() < density)
                {
                    ground.Block(x, z);
                }
            }
        }
    }

    /// <summary>Alternate streets and blocks across the map, as the start and end of each block.</summary>
    private static List<(int Start, int End)> Strips(Random random, int size)
    {
        var strips = new List<(int, int)>();
        for (var at = 1 + random.Next(2, 5); ; at += random.Next(2, 5))
        {
            var end = at + random.Next(6, 25);
            if (end >= size - 3)
            {
                return strips;
            }

            strips.Add((at, end));
            at = end;
        }
    }

    private static void Door(Random random, int start, int room, Action<int> open)
    {
        if (random.NextDouble() < 0.15)
        {
            return;
        }

        var width = random.Next(1, 4);
        var at = start + random.Next(0, room - width + 1);
        for (var i = 0; i < width; i++)
        {
            open(at + i);
        }
    }
}
