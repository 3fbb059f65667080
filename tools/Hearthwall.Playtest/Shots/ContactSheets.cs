/*
 * Lays out the game's models and icons in grids, one sheet per subject, and photographs each
 * sheet. Names come from the content folders, so a new file in a listed folder joins its sheet
 * without a change here. Show picks the number of columns that gives the largest pictures, builds
 * a canvas over the lobby, takes the shot and removes the canvas before the next sheet.
 */
using Hearthwall.Content.Screens;
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Shots;

/// <summary>All models and icons side by side under their names, so that two that look alike stand out.</summary>
internal static class ContactSheets
{
    private const float NameHeight = 26;
    private const int AboveEverything = 10_000;

    private static readonly Vector2 Room = new(1880, 1040);

    public static void Walk(Studio studio)
    {
        studio.Start(seed: 1).ReachLobby();
        Show(studio, "buildings", Models("Building"));
        Show(studio, "soldiers", Models("Soldier"));
        Show(studio, "people-and-enemies", Models("Unit", "Hero", "Squad", "Enemy"));
        Show(studio, "nature", Models("Nature"));
        Show(studio, "props", Models("Chest", "Bullet", "Extras", "Gear"));
        Show(studio, "resource-icons", Icons("Res"));
        Show(studio, "upgrade-icons", Icons("Upgrade"));
        Show(studio, "interface-icons", Icons("Ui", "Hud", "Rarity", "ListFrame"));
    }

    /// <summary>
    /// The folder stays in the path because it is part of the key the picture is looked up by: a
    /// .model file named Oak in Nature becomes Portrait/Nature/Oak.
    /// </summary>
    private static List<string> Models(params string[] folders) =>
        [.. folders.SelectMany(folder => NamesIn($"models/{folder}", ".model").Select(name => $"Portrait/{folder}/{name}"))];

    private static List<string> Icons(params string[] folders) =>
        [.. folders.SelectMany(folder => NamesIn($"icons/{folder}", ".svg").Select(name => $"Image/{folder}/{name}"))];

    private static IEnumerable<string> NamesIn(string folder, string extension) =>
        ContentFiles.List(folder, extension).Select(file => Path.GetFileNameWithoutExtension(file));

    private static void Show(Studio studio, string subject, List<string> pictures)
    {
        // Tries every column count from one to the number of pictures. Ten pictures get five
        // columns: the cells are 376 by 520, so the width limits the side to 376, while four
        // columns make three rows and leave only about 320 under the name. The list must not be
        // empty, as MaxBy throws when it has no numbers to choose from.
        var columns = Enumerable.Range(1, pictures.Count).MaxBy(columns => PictureSide(CellOf(columns, pictures.Count)));
        var cell = CellOf(columns, pictures.Count);
        var canvas = Canvas.Create("ContactSheet", AboveEverything);
        var grid = canvas.AsFrame().Add("Paper", Surfaces.Flat(Theme.Raised, 0)).Stretched()
            .AddGroup("Grid").With(new GridLayout { CellSize = cell, Columns = columns, Fit = Fit.Both });
        foreach (var path in pictures)
        {
            var entry = grid.AddGroup(path).AsColumn(0, fit: Fit.None);
            var picture = entry.AddIcon("Picture", path, PictureSide(cell));
            entry.Add("Name", Texts.Of(picture.Picture!.Name, 20, Theme.Cream)).Boxed(cell.X, NameHeight);
        }

        studio.Take(subject);
        canvas.DestroyNow();
    }

    /// <summary>
    /// The row count is rounded up so that a part-filled last row still gets its space: 10 pictures
    /// in 4 columns need (10 + 3) / 4 = 3 rows.
    /// </summary>
    private static Vector2 CellOf(int columns, int count) => Room / new Vector2(columns, (count + columns - 1) / columns);

    private static float PictureSide(Vector2 cell) => Math.Min(cell.X, cell.Y - NameHeight) - Theme.Tight;
}
