namespace Hearthwall.Game;

/// <summary>How world generation scatters one kind of object.</summary>
public interface IGenedItem
{
    /// <summary>Batches to expect in forty chunks.</summary>
    float abundance { get; }

    bool isBatch { get; }

    /// <summary>A batch places one and a half times this many objects.</summary>
    int batchSize { get; }

    /// <summary>Each batch first places <see cref="centerPrefab"/>, which the others face away from.</summary>
    bool isCentered { get; }

    /// <summary>Placed last, so it gives way to everything else.</summary>
    bool isTiny { get; }

    bool isRandomRotation { get; }

    bool isRandomScale { get; }

    /// <summary>The margin in which the object removes objects placed after it.</summary>
    float clearRange { get; }

    /// <summary>Chunks no farther than this from the world's origin get none; 0 is no bound.</summary>
    float minDisToPlayer { get; }

    /// <summary>Chunks farther than this from the world's origin get none; 0 is no bound.</summary>
    float maxDisToPlayer { get; }

    Template[] prefabs { get; }

    /// <summary>The resource path of each of <see cref="prefabs"/>.</summary>
    string[] prefabResPath { get; }

    Template? centerPrefab { get; }

    string centerPrefabResPath { get; }

    bool isAbandoned { get; }
}
