namespace Hearthwall.Game;

/// <summary>The short-lived trigger through which a generated object learns what it overlaps.</summary>
public sealed class GenedItemDetector : Component
{
    public GenedItem thisGenedItem => Entity.Parent!.Require<GenedItem>();

    private CapsuleCollider Capsule => Entity.Require<CapsuleCollider>();

    public void MarkDestroy() => thisGenedItem.Lose();

    protected override void OnWake()
    {
        var body = Entity.Parent!.Require<CapsuleCollider>();
        (Capsule.Center, Capsule.Radius, Capsule.Height) = (body.Center, body.Radius, body.Height);
        thisGenedItem.detector = Entity;
    }

    protected override void OnStart() => Capsule.Radius += thisGenedItem.clearRange;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.Entity;
        if (!go.IsActive || go == Entity.Parent || other.IsTrigger || go.Tag is Tags.Ground or Tags.GameController)
        {
            return;
        }

        // Only a newcomer can be pushed out: a renewing point never removes a settled neighbour.
        if (go.Get<GenedItem>() is { IsChecking: true } rival && rival.genIndex > thisGenedItem.genIndex)
        {
            rival.Lose();
        }
        else
        {
            MarkDestroy();
        }
    }
}
