/*
 * Checks the scenery along the road: that buildings keep clear of everything that drives, that
 * flat ground pieces throw no shadow, and that SceneryWindow switches on the stretches near the
 * bus. Buildings and roads are compared as Footprints on the ground plane, with world x and z as
 * the two axes and the run's origin taken off. For the window tests the bus is put straight onto a
 * waypoint and the loop ticked once, because the window reacts on a frame. The bus drives toward
 * -z, so a stretch's NearZ is larger than its FarZ.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Splines;
using Parkline.Game.Models;
using Parkline.Game.Scenes;
using Parkline.Game.Tests.Content;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

/// <summary>The street along the run's road: where its buildings stand and which of it is switched on.</summary>
public class StreetTests
{
    [Fact]
    public void Buildings_LineBothSides_AndStandClearOfTheRoadTheCrossStreetsAndTheTankersWay()
    {
        var run = new TrafficScene();
        run.Bus.Transform.Position = run.Origin;
        var buildings = Buildings(run).ToList();

        Assert.Contains(buildings, b => b.Center.X < 0f);
        Assert.Contains(buildings, b => b.Center.X > 0f);
        var roadHalf = TrafficSetLayout.RoadWidth / 2f;
        // The second vector holds half sizes, so the full road length there makes the strip twice
        // as long as the road. A 400 m road would be checked from z 200 to z -600, with 3 m of
        // pavement on either side.
        var road = new Footprint(new Vector2(0f, -TrafficSetLayout.RoadLength / 2f), new Vector2(roadHalf + 3f, TrafficSetLayout.RoadLength), 0f);
        foreach (var building in buildings)
        {
            Assert.False(building.Overlaps(road), $"a building at {building.Center} stands on the road or its pavement");
            foreach (var level in TrafficSetLayout.Crossings)
            {
                foreach (var z in level)
                {
                    var street = new Footprint(new Vector2(0f, z), new Vector2(TrafficSetLayout.CrossHalfLength, TrafficSetLayout.CrossStreetHalfWidth), 0f);
                    Assert.False(building.Overlaps(street), $"a building at {building.Center} stands on the cross street at {z}");
                }
            }
        }
        var path = TankerPath(run);
        // An empty path would let the loop below pass without checking anything.
        Assert.NotEmpty(path);
        // Each building is grown by 1 m, since the path is a line of points and the tanker has a
        // width.
        foreach (var point in path)
            Assert.DoesNotContain(buildings, b => b.Inflated(1f).Contains(point));
    }

    // A blob shadow lies just above the ground under its caster: under the road or a pavement it would
    // lie over them as a dark smudge.
    [Fact]
    public void NothingThatIsPartOfTheGround_ThrowsAShadow()
    {
        var run = new TrafficScene();

        var meshes = run.Bus.GameObject.Scene.Rendering.Meshes;
        // Makes sure that ground pieces are among the meshes; otherwise the loop might find
        // nothing to judge.
        Assert.Contains(meshes, m => m.GameObject.Name == "CrossStreet");
        foreach (var mesh in meshes)
        {
            var world = mesh.Transform.LocalToWorld;
            // The highest point of a unit cube under this matrix: its centre's height plus half of
            // what each local axis adds vertically. A slab 0.1 m thick, lying level with its
            // centre at 0.05, has its top at 0.1.
            var top = world.Translation.Y + 0.5f * (MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32));
            // The horizontal lengths of the local x and z axes multiplied, which is the area
            // covered: 40 for a level 10 by 4 m slab. Low pieces of 4 square metres or less are
            // let through.
            var footprint = new Vector3(world.M11, 0f, world.M13).Length() * new Vector3(world.M31, 0f, world.M33).Length();
            if (top < 0.25f && footprint > 4f)
                Assert.False(mesh.CastShadows, $"'{mesh.GameObject.Name}' lies on the ground ({footprint:F0} square metres, top at {top:F2} m) and throws a shadow");
        }
    }

    [Fact]
    public void OnlyTheStreetNearTheBusIsOn_AndTheStartComesBackAfterARestart()
    {
        var run = new TrafficScene();
        var window = Script.FindObjectOfType<SceneryWindow>()!;
        // With too few stretches the first and the last could both be near the bus, and the checks
        // below would mean little.
        Assert.True(window.Stretches.Length > 4);

        Assert.True(window.Stretches[0].ActiveSelf);
        Assert.False(window.Stretches[^1].ActiveSelf);

        run.Bus.Transform.Position = run.Origin + TrafficSetLayout.Waypoint(TrafficSetLayout.WaypointCount - 1);
        run.Tick();
        Assert.False(window.Stretches[0].ActiveSelf);
        Assert.True(window.Stretches[^1].ActiveSelf);

        run.Run.RestartBtnClicked();
        // The restart puts the bus back, and the window needs a frame to follow it.
        run.Tick();
        Assert.True(window.Stretches[0].ActiveSelf);
    }

    // The usual view looks down and sees the ground to about 54 m ahead of the bus; the low one sees into the fog.
    [Theory]
    [InlineData(false, 56f)]
    [InlineData(true, 105f)]
    public void EveryStretchOfStreetTheViewCanSee_IsOn(bool lowView, float seen)
    {
        var run = new TrafficScene();
        var window = Script.FindObjectOfType<SceneryWindow>()!;
        if (lowView)
            run.Run.CameraButtonClicked();

        var shownSomewhere = new bool[window.Stretches.Length];
        for (var k = 0; k < TrafficSetLayout.WaypointCount; k++)
        {
            var at = run.Origin + TrafficSetLayout.Waypoint(k);
            run.Bus.Transform.Position = at;
            run.Tick();
            for (var s = 0; s < window.Stretches.Length; s++)
            {
                shownSomewhere[s] |= window.Stretches[s].ActiveSelf;
                // Just behind the bus, under the camera, to as far as the view reaches.
                if (window.FarZ[s] < at.Z + 10f && window.NearZ[s] > at.Z - seen)
                    Assert.True(window.Stretches[s].ActiveSelf, $"stretch {s} is off with the bus at waypoint {k}");
            }
        }
        // Catches a stretch that no waypoint ever switches on, even one the range above does not
        // ask for.
        Assert.All(shownSomewhere, Assert.True);
    }

    [Fact]
    public void TheUsualView_LeavesTheStreetBeyondItsReachOff()
    {
        var run = new TrafficScene();
        var window = Script.FindObjectOfType<SceneryWindow>()!;
        var at = run.Origin + TrafficSetLayout.Waypoint(10);
        run.Bus.Transform.Position = at;
        run.Tick();
        // Stretches whose near end lies beyond the usual view's reach but within the low view's.
        var far = Enumerable.Range(0, window.Stretches.Length).Where(s => window.NearZ[s] < at.Z - 62f && window.NearZ[s] > at.Z - 105f).ToList();
        Assert.NotEmpty(far);

        Assert.All(far, s => Assert.False(window.Stretches[s].ActiveSelf));
        run.Run.CameraButtonClicked();
        run.Tick();
        Assert.All(far, s => Assert.True(window.Stretches[s].ActiveSelf));
    }

    /// <summary>
    /// Finds buildings by object name among StreetModels.Kinds, so an object whose name is not
    /// listed there is passed over silently. Width and depth are halved because a Footprint takes
    /// half sizes.
    /// </summary>
    private static IEnumerable<Footprint> Buildings(TrafficScene run)
    {
        var names = StreetModels.Kinds.ToDictionary(k => k.Name);
        foreach (var obj in Descendants(run.Set.World.Transform))
        {
            if (!names.TryGetValue(obj.GameObject.Name, out var kind))
                continue;
            var at = obj.Position - run.Origin;
            var heading = Rotations.ToEuler(obj.Rotation).Y;
            yield return new Footprint(new Vector2(at.X, at.Z), new Vector2(kind.Width, kind.Depth) / 2f, heading);
        }
    }

    /// <summary>
    /// OfType drops the nulls that come from objects without a mover.
    /// </summary>
    private static IEnumerable<SplineMove> TrafficTankerMovers(TrafficScene run) =>
        Descendants(run.Run.Level3Traffic!.Transform).Select(t => t.GameObject.GetComponent<SplineMove>()).OfType<SplineMove>();

    // The tanker's way from the far cross street into the depot, sampled every half metre, relative to the road's origin.
    private static List<Vector2> TankerPath(TrafficScene run)
    {
        var tanker = TrafficTankerMovers(run).First(m => m.GameObject.Name == "Tanker");
        var points = new List<Vector2>();
        for (var w = 1; w < tanker.Waypoints.Length; w++)
        {
            var from = tanker.Waypoints[w - 1] - run.Origin;
            var to = tanker.Waypoints[w] - run.Origin;
            // The division is cut to a whole number, so points can lie slightly more than 0.5 m
            // apart: 3.2 m gives 6 steps of about 0.53 m. Both ends are included, so a corner
            // appears twice.
            var steps = (int)(Vector3.Distance(from, to) / 0.5f);
            for (var s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(from, to, s / (float)steps);
                points.Add(new Vector2(p.X, p.Z));
            }
        }
        return points;
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        for (var c = 0; c < root.ChildCount; c++)
        {
            var child = root.GetChild(c);
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
