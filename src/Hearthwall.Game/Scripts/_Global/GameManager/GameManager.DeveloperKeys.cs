/*
 * Counts presses of right Control until a threshold turns developer mode on, then maps keys to
 * shortcuts for resources, awards, difficulties, chunk sleep, kills and the level's outcome.
 * CountDeveloperModeKeys runs from ReadCommonKeys, and the count it leaves in adminKeyCnt gates
 * the rest. The resource and lobby readers test the mode key by key through DeveloperPressed,
 * while ReadWorldKeys and ReadOutcomeKeys read the keyboard directly and rely on ReadLevelKeys to
 * test isAdminKeyActive first.
 */
namespace Hearthwall.Game;

/// <summary>The developer mode, and the keys that act only in it.</summary>
public sealed partial class GameManager
{
    private static readonly (Key Key, AwardType Award)[] AwardKeys =
    [
        (Key.Keypad0, AwardType.Lv0),
        (Key.Keypad1, AwardType.Lv1),
        (Key.Keypad2, AwardType.Lv2),
        (Key.Keypad3, AwardType.Lv3),
        (Key.Keypad4, AwardType.Lv4),
        (Key.Keypad5, AwardType.Lv5),
    ];

    /// <summary>Presses of the right Control key; the left one resets the count.</summary>
    public int adminKeyCnt;

    public int adminKeyCntTh = 5;

    public bool isAdminKeyActive => adminKeyCnt >= adminKeyCntTh;

    private bool wasAdminKeyActive;

    private bool DeveloperPressed(Key key) => isAdminKeyActive && Keyboard.WentDown(key);

    private void CountDeveloperModeKeys()
    {
        // The count rises only on a press, because && skips the increment otherwise. With the
        // threshold at 5, the fifth press meets the equality and shows the tip; later presses go
        // past it, so the tip stays away until a reset.
        if (Keyboard.WentDown(Key.RightControl) && ++adminKeyCnt == adminKeyCntTh)
        {
            adminKeyCnt++;
            TipManager.Instance.ShowTip(TipType.AdminKeyActive, 1);
        }

        if (Keyboard.WentDown(Key.LeftControl))
        {
            // This also ends the mode, since isAdminKeyActive is worked out from the count.
            adminKeyCnt = 0;
        }

        // A building at rest is out of the frame loop, where it would read the developer's keys.
        if (isAdminKeyActive && !wasAdminKeyActive)
        {
            RouseBuildings();
        }

        // Updated after the comparison above, so that buildings are roused only on the call that
        // finds the mode newly on.
        wasAdminKeyActive = isAdminKeyActive;
    }

    private void RouseBuildings()
    {
        foreach (var objects in chunks.Values)
        {
            foreach (var thing in objects)
            {
                // Entries may have been destroyed or may not be buildings, and both are passed
                // over. Only objects listed in chunks are reached.
                thing.OrNull()?.Get<BuildingFunction>()?.Rouse();
            }
        }
    }

    private void ReadDeveloperResourceKeys()
    {
        if (DeveloperPressed(Key.BackQuote))
        {
            ResPointData.GenData();
            EnemyPointData.GenData();
            InvadeDataVer3.GenData();
            UpgradeData.GenData();
            TipManager.Instance.ShowTip(TipType.GenData, 1);
        }

        if (DeveloperPressed(Key.Return) || DeveloperPressed(Key.KeypadEnter))
        {
            // While a virtual ad plays, Enter finishes it and grants nothing.
            if (canvasController is { isVirtualAdPlaying: true } canvas)
            {
                canvas.FinishVirtualAd();
            }
            else
            {
                GrantForScene(1000);
            }
        }

        if (DeveloperPressed(Key.Equals) || DeveloperPressed(Key.KeypadPlus))
        {
            GrantForScene(50);
        }

        if (DeveloperPressed(Key.Minus) || DeveloperPressed(Key.KeypadMinus))
        {
            // Takes from every real resource, without the scene filter that GrantForScene applies.
            Array.ForEach(RealResTypes, resType => AddRes(resType, -50));
        }

        if (DeveloperPressed(Key.KeypadMultiply))
        {
            AddRes(ResType.StoneBrick, 50);
        }
    }

    /// <summary>Grants what can be spent here: everything in a level, the lobby's Glory elsewhere.</summary>
    private void GrantForScene(int num)
    {
        // The inequality acts as an exclusive or: in a level it passes all types but GloryOutside,
        // elsewhere GloryOutside alone.
        foreach (var resType in RealResTypes.Where(resType => IsInLevel != (resType == ResType.GloryOutside)))
        {
            AddRes(resType, num);
        }
    }

    /// <summary>
    /// Home and Delete have other meanings in ReadOutcomeKeys, where they win the level and kill
    /// units.
    /// </summary>
    private void ReadLobbyKeys()
    {
        if (DeveloperPressed(Key.Home))
        {
            for (var id = 0; id <= HighestDifficultyID; id++)
            {
                isDifficultyFinished[id] = true;
            }

            DifficultySlot.DifficultySlotList.ForEach(slot => slot.SetInteractable(true));
        }

        if (DeveloperPressed(Key.Delete))
        {
            SaveManager.Instance.DeleteSave();
            App.Quit();
        }
    }

    private void ReadWorldKeys()
    {
        if (Keyboard.WentDown(Key.F10))
        {
            WorldGenerator.Instance.MarkGenChunk(Vector3.Zero, true);
        }

        if (Keyboard.WentDown(Key.F11))
        {
            SetShouldSleep(chunks.Keys, true);
        }

        if (Keyboard.WentDown(Key.F12))
        {
            SetShouldSleep(sleepingChunks.Keys, false);
        }
    }

    private void ReadOutcomeKeys()
    {
        foreach (var (key, award) in AwardKeys)
        {
            if (Keyboard.WentDown(key))
            {
                GetTreasure(award);
            }
        }

        if (Keyboard.WentDown(Key.Home))
        {
            LevelEnd(true, 2);
        }

        if (Keyboard.WentDown(Key.End))
        {
            firstTownCenter.OrNull()?.KillSelf();
        }

        if (Keyboard.WentDown(Key.Delete))
        {
            KillByDeveloperKey();
        }
    }

    /// <summary>
    /// Records only the wish for each chunk. The callers pass live key views, so adding to or
    /// removing from chunks or sleepingChunks inside this loop would break the enumeration.
    /// </summary>
    private void SetShouldSleep(IEnumerable<Vector3> chunkKeys, bool shouldSleep)
    {
        foreach (var key in chunkKeys)
        {
            shouldChunkSleeping[key] = shouldSleep;
        }
    }

    /// <summary>Kills the wave, or else the selected unit, or else every enemy.</summary>
    private void KillByDeveloperKey()
    {
        if (!isInvading && Hud.showingInfoUnit.OrNull() is { isDead: false } selected)
        {
            selected.GetKill();
            return;
        }

        var enemies = units.Keys.Where(unit => unit.isEnemy).Select(unit => unit.thisBattle);
        // During a wave only aggressive enemies qualify; otherwise all do. ToArray finishes the
        // query before the first kill, so a death that changes units cannot disturb it.
        foreach (var enemy in enemies.Where(enemy => enemy.isAggressive || !isInvading).ToArray())
        {
            enemy.Perish();
        }
    }
}
