/*
 * Bounds the element count read from a header: too large a claim throws, and InitialCapacity caps
 * the room reserved before any element is read.
 */
using MessagePack;

namespace Vornix.Game.Save;

/// <summary>Checks the element counts that stored collections claim.</summary>
static class CollectionCount
{
    public static int Checked(int count) => count <= StoredFormLimits.MaxCollectionCount
        ? count
        : throw new MessagePackSerializationException($"A collection claims {count} elements, more than {StoredFormLimits.MaxCollectionCount}.");

    public static int InitialCapacity(int count) => Math.Min(count, StoredFormLimits.MaxInitialCapacity);
}
