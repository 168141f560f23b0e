/*
 * Checks how SurfaceTracker splits each group of renderers into resting surfaces, kept in a batch,
 * and moving ones. The tests play the part of a frame loop: they change the boxes or the list,
 * call Update, then read Resting, Moving and RestingChanged, which speak of the latest Update.
 * xUnit makes a new instance for each test, so every one starts with three opaque white boxes and
 * a tracker that has seen none of them.
 */
using System.Numerics;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Testing.Scenes;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class SurfaceTrackerTests
{
    private readonly List<MeshRenderer> meshes = [];
    private readonly SurfaceTracker tracker;

    /// <summary>
    /// The first function picks a renderer's group: -1, for none, when it is disabled, 1 when its
    /// colour's alpha is below 1, else 0. The second says which groups may rest.
    /// </summary>
    public SurfaceTrackerTests()
    {
        // Group 0 may rest, group 1 (see-through, say) is gathered every frame.
        tracker = new SurfaceTracker(2, renderer => renderer.Enabled ? (renderer.Material.Color.A < 1f ? 1 : 0) : -1, group => group == 0);
        _ = new TestScene(_ =>
        {
            for (var i = 0; i < 3; i++)
            {
                var renderer = new GameObject("box " + i).AddComponent<MeshRenderer>();
                renderer.Material = new Material("box", Color.White);
                meshes.Add(renderer);
            }
        });
    }

    [Fact]
    public void WhatIsNewRestsAtOnceAndIsBuiltOnce()
    {
        tracker.Update(meshes);
        Assert.True(tracker.RestingChanged(0));
        Assert.Equal(3, tracker.Resting(0).Count);
        Assert.Empty(tracker.Moving(0));

        tracker.Update(meshes);

        Assert.False(tracker.RestingChanged(0));
        Assert.Equal(3, tracker.Resting(0).Count);
    }

    [Fact]
    public void AMovedSurfaceLeavesItsBatchAtOnceAndComesBackOnceItHasKeptStill()
    {
        tracker.Update(meshes);
        meshes[1].Transform.Position = new Vector3(4f, 0f, 0f);

        tracker.Update(meshes);

        Assert.True(tracker.RestingChanged(0));
        Assert.DoesNotContain(tracker.Resting(0), surface => surface.Renderer == meshes[1]);
        Assert.Equal(meshes[1], Assert.Single(tracker.Moving(0)).Renderer);

        // The Update above saw the move. SettleFrames - 1 still frames then leave the box among
        // the moving, and the one after the loop, the last of SettleFrames, brings it back.
        for (var frame = 1; frame < SurfaceTracker.SettleFrames; frame++)
        {
            tracker.Update(meshes);
            Assert.Single(tracker.Moving(0));
        }
        tracker.Update(meshes);

        Assert.True(tracker.RestingChanged(0));
        Assert.Equal(3, tracker.Resting(0).Count);
        Assert.Empty(tracker.Moving(0));
    }

    [Theory]
    [InlineData("recoloured")]
    [InlineData("made see-through")]
    [InlineData("switched off")]
    [InlineData("removed")]
    public void AChangeOtherThanPlaceAlsoTakesItOutOfItsBatch(string change)
    {
        tracker.Update(meshes);
        switch (change)
        {
            case "recoloured":
                meshes[0].Material = new Material("box", Color.Black);
                break;
            case "made see-through":
                meshes[0].Material = new Material("box", new Color(1f, 1f, 1f, 0.5f));
                break;
            case "switched off":
                meshes[0].Enabled = false;
                break;
            default:
                meshes.RemoveAt(0);
                break;
        }

        tracker.Update(meshes);

        Assert.True(tracker.RestingChanged(0));
        Assert.Equal(2, tracker.Resting(0).Count);
        // Only the see-through box changes group; a recoloured one stays in group 0, and the other
        // two are in no group at all.
        Assert.Equal(change is "made see-through" ? 1 : 0, tracker.Moving(1).Count);
    }

    // Cars that set off together, or an object that goes, must not grow the tracker's lists mid-level.
    [Fact]
    public void OnceTheWorldIsUpNothingSettingOffOrGoingAllocates()
    {
        // The tracker takes in all three boxes and has a quiet frame before anything is measured,
        // so first-time growth is not counted.
        tracker.Update(meshes);
        tracker.Update(meshes);
        foreach (var renderer in meshes)
            renderer.Transform.Position += Vector3.UnitX;
        var gone = meshes[^1];
        meshes.RemoveAt(meshes.Count - 1);

        // Counts this thread only, so tests running in parallel do not disturb it. The moves and
        // the removal are done before it, leaving Update alone to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        tracker.Update(meshes);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, tracker.Moving(0).Count);
        Assert.DoesNotContain(tracker.Moving(0), surface => surface.Renderer == gone);
    }

    [Fact]
    public void AGroupThatMayNotRestIsGatheredEveryFrame()
    {
        meshes[2].Material = new Material("glass", new Color(1f, 1f, 1f, 0.5f));

        tracker.Update(meshes);
        // A second, still frame: in group 0 the surface would be resting by now.
        tracker.Update(meshes);

        Assert.Equal(meshes[2], Assert.Single(tracker.Moving(1)).Renderer);
        Assert.Empty(tracker.Resting(1));
    }
}
