/*
 * Keeps an aura on a chest and, on opening, stops it, asks GameManager for the treasure and leaves
 * smoke. BattleFunction.Die calls Open just before it destroys the entity, and OnDestroy then
 * removes the aura.
 */
namespace Hearthwall.Game;

/// <summary>A chest that glows until it is broken open, and then offers an award.</summary>
public sealed class Treasure : Component
{
    public AwardType awardType;
    public Entity? auraVfx;

    public UnitController thisUnit => Entity.Require<UnitController>();

    private float Radius => GameTool.GetGameObjectRadius(Entity);

    public void Open()
    {
        // Nothing is awarded once the level has ended, though Die still destroys the chest.
        if (GameManager.isAppQuiting || GameManager.Instance.isLevelEnd)
        {
            return;
        }

        Vfx.SetPlaying(auraVfx, false);
        GameManager.Instance.GetTreasure(awardType);
        Vfx.At(Vfx.ChestSmoke, Position, 3 * Radius);
    }

    protected override void OnStart()
    {
        auraVfx = Vfx.Following(Vfx.ResurrectionLight, Entity, Radius / 1.5f);
        auraVfx.Require<VfxController>().isAutoDestroy = false;
        auraVfx.LocalScale *= new Vector3(1, 0.5f, 1);
    }

    protected override void OnDestroy() => auraVfx.OrNull()?.Destroy();
}
