/*
 * Passes one new catalog through each Register method in turn and returns it filled.
 * GameProgram.Start hands the result to Runtime.Start before it initializes the game manager, so
 * the registering here is done before the game begins.
 */
using Hearthwall.Content.Scenes;
using Hearthwall.Content.Screens;
using Hearthwall.Content.Tables;
using Hearthwall.Content.Templates;

namespace Hearthwall.Content;

/// <summary>Every table, template and scene of the game.</summary>
public static class GameCatalog
{
    public static Catalog Create()
    {
        var catalog = new Catalog();
        GameTables.Register(catalog);
        LandTemplates.Register(catalog);
        NatureTemplates.Register(catalog);
        UnitTemplates.Register(catalog);
        BulletTemplates.Register(catalog);
        EffectTemplates.Register(catalog);
        InvasionMarker.Register(catalog);
        ScreenTemplates.Register(catalog);
        BuildingScenes.Register(catalog);
        MainScenes.Register(catalog);
        return catalog;
    }
}
