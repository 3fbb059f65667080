/*
 * Registers a builder for each main scene, to be run when that scene is loaded. Each begins with
 * AddController, which gives the scene its own music manager and controller, and ends with the
 * screen laid over it. Between them come the village for login and lobby, or the level's world.
 * Only the first scene also makes the managers of game, saves and platform, and it makes them
 * ahead of its controller.
 */
using Hearthwall.Content.Screens;

namespace Hearthwall.Content.Scenes;

/// <summary>The four scenes that replace one another. Objects wake and update in the order they are made here.</summary>
public static class MainScenes
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(SceneNames.Init, BuildInit);
        catalog.AddScene(SceneNames.Login, BuildLogin);
        catalog.AddScene(SceneNames.Lobby, BuildLobby);
        catalog.AddScene(SceneNames.Level, BuildLevel);
    }

    private static void BuildInit()
    {
        var game = Entity.Create(GameManager.ObjectName);
        game.Add<GameManager>();
        game.Add<CursorManager>();
        game.Add<SaveManager>();
        game.Add<MainThreadDispatcher>();

        var holder = Entity.Create(nameof(CardType.PermanentUpgradeSaver));
        holder.Add(new UnitController { unitType = CardType.PermanentUpgradeSaver });
        holder.Add<BattleFunction>();

        var platform = Entity.Create(nameof(DrellManager));
        platform.Add<DrellManager>();
        platform.Add<DBManager>();
        platform.Add<AdManager>();
        platform.Add<AdProvider>();

        // The loader shares the controller's entity, and comes after the managers so that they
        // wake before it.
        AddController(SceneType.Init).Entity.Add<DataLoader>();
        InitScreen.Build();
    }

    private static void BuildLogin()
    {
        AddController(SceneType.Login);
        LobbyVillage.Build();
        LoginScreen.Build();
    }

    private static void BuildLobby()
    {
        AddController(SceneType.Lobby);
        LobbyVillage.Build();
        LobbyScreen.Build();
    }

    private static void BuildLevel()
    {
        // The argument is evaluated first, so the controller exists before the world that fills
        // its fields.
        LevelWorld.Build(AddController(SceneType.Level));
        LevelScreen.Build();
    }

    private static SceneController AddController(SceneType sceneType)
    {
        // Made before the controller, and so awake before it in every scene.
        Entity.Create(nameof(MusicManager)).Add<MusicManager>();
        return Entity.Create(nameof(SceneController)).Add(new SceneController { sceneType = sceneType });
    }
}
