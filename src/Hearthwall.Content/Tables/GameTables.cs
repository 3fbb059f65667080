/*
 * Tells the catalog's tables how to turn paths into pictures, templates and sounds, and which YAML
 * files supply each type of definition.
 */
namespace Hearthwall.Content.Tables;

/// <summary>Says which files under content/tables hold each kind of definition.</summary>
public static class GameTables
{
    public static void Register(Catalog catalog)
    {
        var tables = catalog.Tables;
        // With these three finders a definition can refer to a picture, template or clip by its
        // path.
        tables.FindByPath(Picture.Find);
        tables.FindByPath(Template.Find);
        tables.FindByPath(SoundClip.Find);

        // Several files feed one table, so a new card file has to be listed here to join them.
        tables.Add<CardDataVesk>(
            "cards/buildings.yaml", "cards/people.yaml", "cards/soldiers.yaml", "cards/enemies.yaml");
        tables.Add<UpgradeData>(
            "upgrades/economy.yaml", "upgrades/army.yaml", "upgrades/defences.yaml", "upgrades/awards.yaml",
            "upgrades/permanent.yaml", "upgrades/hidden.yaml");
        tables.Add<ResData>("resources.yaml");
        tables.Add<ResPointData>("resource-points.yaml");
        tables.Add<EnemyPointData>("enemy-points.yaml");
        tables.Add<DecorationData>("decorations.yaml");
        tables.Add<AwardData>("treasures.yaml");
        // The three invasion types have separate tables, so an edit to one file leaves the other
        // two as they are.
        tables.Add<InvadeDataVer3>("difficulties.yaml");
        tables.Add<InvadeData>("legacy/waves.yaml");
        tables.Add<InvadeDataNew>("legacy/wave-list.yaml");
        tables.Add<MusicData>("music.yaml");
        tables.Add<SfxData>("sounds.yaml");
    }
}
