namespace Hearthwall.Game;

/// <summary>Merges the static meshes under its object into render batches, at the start and again on F2.</summary>
public sealed class BatchController : Component
{
    protected override void OnStart() => StaticBatching.Combine(Entity);

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.F2))
        {
            StaticBatching.Combine(Entity);
        }
    }
}
