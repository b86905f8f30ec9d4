/*
 * Checks that StoreObjectReferenceLoader puts a picture it finds into the cache under its guid,
 * while a null entry and an unknown guid are passed over and the load as a whole still succeeds.
 */
using Vornix.Engine;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

[Collection(RuntimeCollection.Name)]
public sealed class ObjectReferenceLoaderTests
{
    [Fact]
    public void The_store_loader_puts_each_picture_into_the_cache_by_guid_and_skips_what_it_cannot_find()
    {
        using var rig = new StoryRig();
        rig.ExpectedErrors.Add("no-such");
        var guid = Assets.Resolve("art/props/umbrella")!.Entry.Guid;
        var loader = new StoreObjectReferenceLoader();

        var load = rig.Start(() => loader.LoadObjectReferencesAsync([new AssetReference(guid), null, new AssetReference("no-such")]));
        // The host is stepped until the task completes, because the load finishes over frames.
        Assert.True(rig.Host.StepUntil(() => load.IsCompleted));

        Assert.True(load.IsCompletedSuccessfully);
        Assert.IsType<Sprite>(rig.Resources.Get<object>(new AssetReference(guid)));
        Assert.Null(rig.Resources.Get<object>(new AssetReference("no-such")));
        Assert.Contains(rig.Warnings, w => w.Contains("no-such"));
    }
}
