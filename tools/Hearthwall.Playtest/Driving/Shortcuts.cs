namespace Hearthwall.Playtest.Driving;

/// <summary>Ways to set a scene up without playing for it. For tests and pictures; scripted players take none of them.</summary>
public static class Shortcuts
{
    public static readonly Vector3 TownSquare = new(25, 0, 25);

    extension(GameRun run)
    {
        public IEnumerable<UnitController> Units => run.Game.units.Keys;

        public UnitController Town => run.Game.firstTownCenter!;

        public UnitController Hero => run.Game.heros[HeroType.DefaultHero];

        /// <summary>Goes from start-up to the lobby, signing in on a phone.</summary>
        public void ReachLobby()
        {
            run.WaitUntil(() => run.Scene is SceneType.Lobby or SceneType.Login);
            if (run.Scene == SceneType.Login)
            {
                run.WaitForScene(SceneType.Login);
                run.Hands.Press(Entity.Find(nameof(LoginCanvas))!.Require<LoginCanvas>().LoginButton.Entity);
            }

            run.WaitForScene(SceneType.Lobby);
        }

        /// <summary>Enters a level: the saved one if there is one, else a new one of any difficulty.</summary>
        public void EnterLevel(int difficulty = 0)
        {
            run.ReachLobby();
            run.Game.EnterLevel(difficulty);
            run.WaitForScene(SceneType.Level);
        }

        /// <summary>Lets the settler found the town where he stands, and waits for the hero.</summary>
        public void FoundTown()
        {
            run.Units.First(unit => unit.unitType == CardType.Settler).ExpandSettler();
            run.WaitUntil(() => run.Game.firstTownCenter.Exists() && run.Game.heros.Count > 0);
        }

        /// <summary>Puts the next wave off for good.</summary>
        public void KeepPeace() => run.Game.invadeTimeLimit = 1e6f;

        /// <summary>Grants an amount of every resource of a level except Glory.</summary>
        public void GiveGoods(int amount)
        {
            foreach (var resType in GameManager.RealResTypes.Where(resType => resType < ResType.Glory))
            {
                run.Game.AddRes(resType, amount);
            }
        }

        /// <summary>Generates the square of chunks within some chunks of the first.</summary>
        public void OpenLand(int extent)
        {
            for (var x = -extent; x <= extent; x++)
            {
                for (var z = -extent; z <= extent; z++)
                {
                    WorldGenerator.Instance.MarkGenChunk(new Vector3(x, 0, z), false);
                }
            }

            run.WaitUntil(() => WorldGenerator.Instance.chunkToGen.Count == 0, 120);
            run.Wait(0.5f);
        }

        /// <summary>Removes every resource point and wild enemy, leaving bare ground.</summary>
        public void ClearLand()
        {
            foreach (var go in run.Game.chunks.Values.SelectMany(objects => objects).ToList())
            {
                if (go.Get<ResPoint>() is not null || go.Get<UnitController>() is { isEnemy: true })
                {
                    go.Destroy();
                }
            }

            run.Step(2);
        }

        /// <summary>Raises a building for free, the way a revived one is.</summary>
        public UnitController Raise(BuildingType type, Vector3 position, float heading = 0)
        {
            var standing = run.Units.ToHashSet();
            var card = CardDataVesk.Get(type, true)!;
            run.Game.AddBuildingToRevive(new ReviveData(null, card.id, null, 0, position, Rotations.Euler(0, heading, 0), 0));
            UnitController? Raised() => run.Units.FirstOrDefault(unit => unit.buildingType == type && !standing.Contains(unit));
            run.WaitUntil(() => Raised() is not null);
            return Raised()!;
        }

        /// <summary>Creates a unit from its template and lets it start.</summary>
        public UnitController Spawn(string path, Vector3 position)
        {
            var unit = GameTool.InstantiateGameObjectByPath(path, null, position).Require<UnitController>();
            run.Step(2);
            return unit;
        }

        /// <summary>Raises an upgrade by one level without paying.</summary>
        public void Grant(UnitController unit, UpgradeType upgrade)
        {
            unit.SetUpgradeLevel(upgrade, unit.GetUpgradeLevel(upgrade) + 1, true);
            run.Step(2);
        }
    }
}
